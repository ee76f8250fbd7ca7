/*
 * Checks that cloning a scene object gives the copy callbacks of its own: a listener bound to the
 * template's behaviour acts on the copy's, and listeners added to the copy stay off the template.
 */
using Engine;

namespace Engine.Tests.UI;

public sealed class CloneActionTests
{
    sealed class Counter : Behaviour
    {
        public int Clicks;
        public void Count() => Clicks++;
    }

    [Fact]
    public void A_copied_widget_has_its_own_callbacks_pointed_at_the_copy()
    {
        var template = new SceneObject("Row");
        var counter = template.AddBehaviour<Counter>();
        var button = template.AddBehaviour<Button>();
        var field = template.AddBehaviour<InputField>();
        button.OnClick.AddListener(counter.Count);
        var copy = template.Clone();
        var copyButton = copy.GetBehaviour<Button>()!;
        var seen = new List<string>();
        copyButton.OnClick.AddListener(() => seen.Add("copy"));
        copy.GetBehaviour<InputField>()!.OnValueChanged.AddListener(t => seen.Add("typed " + t));

        copyButton.OnClick.Invoke();
        // The listener was bound to the template's counter before cloning, yet the copy's click
        // leaves that at 0 and raises the copy's to 1.
        Assert.Equal((0, 1), (counter.Clicks, copy.GetBehaviour<Counter>()!.Clicks));
        button.OnClick.Invoke();
        Assert.Equal(1, counter.Clicks);
        field.OnValueChanged.Invoke("x");
        Assert.Equal(["copy"], seen);
        Assert.Equal(1, button.OnClick.Count);
    }
}
