/*
 * Shoots the editor's node form once per language, each time through a factory that starts the
 * editor on that form, and opens the first choice before the picture is taken.
 */
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

// The world-map editor's choice panel, with the figure of every monster and the pictures of the four map events.
static partial class FormGallery
{
    public static int EditorChoiceShots(string dir, HeadlessOptions options, Func<string, GameFactory, HeadlessOptions, Func<HeadlessGame, bool>, int> shoot)
    {
        var failed = 0;
        foreach (var language in new[] { Language.English, Language.ChineseSimplified })
        {
            // Fresh for each language, as the lambda captures it: Select runs once per session,
            // however often the callback is asked. False means the form is not yet available.
            var opened = false;
            failed += shoot(Path.Combine(dir, $"EditorWorldMapNodeInfoUIForm.Choices.{language}.png"),
                EditorSession.Factory(UIFormId.EditorWorldMapNodeInfoUIForm, language), options, _ =>
                {
                    if (MyGameEntry.UI?.GetUIForm(UIFormId.EditorWorldMapNodeInfoUIForm) is not EditorWorldMapNodeInfoUIForm { Available: true } form) return false;
                    if (!opened) { opened = true; form.Select(0, 0); }
                    return true;
                });
        }
        // The sum of both results, so one language's failure does not stop the other.
        return failed;
    }
}
