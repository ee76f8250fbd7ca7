namespace GameCore;

public partial class GuideComponent
{
    /// <summary>Both guides done: the opening story and the first tutorial.</summary>
    public bool IsFinishedAllGuide => FinishedBackGroundStoryGuide && CloudStoreComponent.TutorialFinished();
}
