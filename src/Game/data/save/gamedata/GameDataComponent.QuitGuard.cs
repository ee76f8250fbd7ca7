using Engine;

namespace GameCore;

// Closing the window while saves fail: the player is asked, rather than left to lose what was played since.
public sealed partial class GameDataComponent
{
    bool m_askedToQuitUnsaved;

    /// <summary>
    /// Asked before the window closes. While writes fail, one more save is tried at once; when that fails too the
    /// quit is held and the player is asked whether to quit without the progress since the last save. Confirm, or
    /// closing again while asked, quits; Cancel goes back to the game, which goes on trying to save.
    /// </summary>
    public bool MayQuit()
    {
        if (m_askedToQuitUnsaved || !m_isEnterGame || !DefaultSettingHelper.EnableSaveData) return true;
        if (MyGameEntry.MyDeviceID?.Helper is not { NewerOnLoad: false } helper) return true;
        if (!helper.WriteFailing && !PassFailing) return true;
        helper.Flush();
        if (SaveNow() && !helper.WriteFailing) return true;
        m_askedToQuitUnsaved = true;
        Log.Warning("The window was closed while saves fail; the player is asked before the game quits unsaved.");
        GameTips.Ask(GameText.Raw("QuitUnsavedTitle"), GameText.Raw("QuitUnsavedDescription"),
            static () => Runtime.Current?.Quit(), () => m_askedToQuitUnsaved = false);
        return false;
    }
}
