using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The guide's record and the opening story at the first start; the tutorial and the area guides follow it.
/// </summary>
public partial class GuideComponent
{
    public const string GuideKey = "MyGuide";

    public GuideData? MyGuideData { get; private set; }

    public bool FinishedBackGroundStoryGuide => MyGuideData?.FinishedBackGroundStoryGuide ?? false;

    protected override void OnStart()
    {
        m_guideHub.On(StartInitGameDataEventArgs.EventId, OnStartInitGameData);
        m_guideHub.On(SaveGameDataEventArgs.EventId, OnSaveGameData);
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
        SubscribeGuides();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_guideHub.Clear();
        // The overlays sit in the interface root, which outlives a restart of the game.
        m_layer?.Destroy();
        m_storyLayer?.Destroy();
    }

    void OnStartInitGameData(object? sender, EventMessage e)
    {
        MyGuideData = SaveRecords.Read<GuideData>(GuideKey) ?? new GuideData();
        SaveData();
    }

    void OnSaveGameData(object? sender, EventMessage e) => SaveData();

    public void SaveData()
    {
        if (MyGuideData is not null) MyGameEntry.Setting?.SetObject(GuideKey, MyGuideData);
    }

    /// <summary>Sort order of the story screen: above the login and main screens, below tips.</summary>
    public const int StoryOrder = 7500;

    Engine.SceneObject? m_storyLayer;
    BackgroundStoryController? m_bgsc;
    Engine.RectTransform? m_rtfGuide2;

    /// <summary>Plays the opening story; at its end the story is marked seen, saved, and the game is entered.</summary>
    public void StartStoryBackGroundGuide() => StartRoutine(StoryGuide());

    System.Collections.IEnumerator StoryGuide()
    {
        if (OverlayParent() is not { } ui) yield break;
        Fire("StartStoryBackGroundGuide");
        // The guide mask goes up with the story and stays for the first tutorial.
        EnsureOverlay();
        m_goMask?.SetActive(true);
        var layer = m_storyLayer = new Engine.SceneObject("StoryLayer", ui).Fill();
        var canvas = layer.AddBehaviour<Engine.Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = StoryOrder;
        m_bgsc = BackgroundStoryController.Build(layer);
        m_rtfGuide2 = m_bgsc.Owner.Find(GuiForm.MainPanelName)!.Rect;
        GameManagerComponent.ResetPanelSize(m_rtfGuide2);
        MyGameEntry.Sound?.PlayMusic(2);
        yield return Engine.Wait.Seconds(1f);
        yield return m_bgsc.ExcuteStory();
        layer.Destroy();
        (m_storyLayer, m_bgsc, m_rtfGuide2) = (null, null, null);
        MyGuideData ??= new GuideData();
        MyGuideData.FinishedBackGroundStoryGuide = true;
        MyGameEntry.MyGameData?.SaveNow();
        MyGameEntry.Event?.Raise(this, new IsEnterGameEventArgs());
        if (!IsGuideRunning) m_goMask?.SetActive(false);
        Fire("EndStoryBackGroundGuide");
    }
}
