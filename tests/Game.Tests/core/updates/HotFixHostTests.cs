/*
 * Runs a prebuilt test module inside the real launcher scene to check when it loads and how calls
 * reach it. The host tests ship the module, with or without a signature, into the harness's
 * package folder, start the host and compare the status events, then drive the hand-offs or the
 * refusal box. The bridge tests load the module in their constructor and send pointer and value
 * events through scene objects bound to module types by name. Both rely on static settings and
 * services, so each class tears its harness down after every test.
 */
using System.Security.Cryptography;
using Framework;
using GameCore;

namespace Game.Tests.Updates;

/// <summary>The module host with the test module: signed modules run and answer the hand-offs, altered ones never load.</summary>
public class HotFixHostTests : IDisposable
{
    static readonly byte[] s_module = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "HotFixModule", "HotFix_Project.dll"));
    readonly ECDsa m_key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    readonly UpdateHarness m_h = new(null);

    /// <summary>
    /// The harness field has already launched the scene by now; the key only has to be set before
    /// Load starts the host.
    /// </summary>
    public HotFixHostTests() => HotFixComponent.ModulePublicKey = m_key.ExportSubjectPublicKeyInfo();

    /// <summary>
    /// The public key is static and would otherwise carry over into later tests that load the
    /// module without one.
    /// </summary>
    public void Dispose()
    {
        HotFixComponent.ModulePublicKey = null;
        m_h.Dispose();
        m_key.Dispose();
    }

    void Ship(byte[] module, byte[]? signature)
    {
        var dir = Path.Combine(m_h.Package, "Assets/GameMain/HotFixDLL");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(m_h.Package, HotFixComponent.DllAsset), module);
        if (signature is not null) File.WriteAllBytes(Path.Combine(m_h.Package, HotFixComponent.SignatureAsset), signature);
    }

    List<UpdateHotFixStatus> Load()
    {
        var statuses = new List<UpdateHotFixStatus>();
        MyGameEntry.Event!.Subscribe(UpdateHotFixStatusEventArgs.EventId, (_, e) => statuses.Add(((UpdateHotFixStatusEventArgs)e).Status));
        var host = MyGameEntry.MyHotFix!;
        host.EnableHotFix = true;
        host.InitiaHotFixConponent();
        // The second start must add no status: callers compare against a list of exactly one.
        host.InitiaHotFixConponent();
        m_h.Frame(4);
        return statuses;
    }

    [Fact]
    public void A_signed_module_loads_starts_and_answers_the_three_hand_offs()
    {
        Ship(s_module, m_key.SignData(s_module, HashAlgorithmName.SHA256));
        Assert.Equal([UpdateHotFixStatus.Success], Load());
        var host = MyGameEntry.MyHotFix!;
        host.HotfixStart();
        Assert.True(host.IsEnterHotFix);

        m_h.LoadTables();
        var hub = MyGameEntry.Event!;
        var answers = new List<string>();
        foreach (var id in new[] { ReadyInitGameDataEventArgs.EventId, ReadyStartInitGameDataEventArgs.EventId, RequestStartGameEventArgs.EventId })
            hub.Subscribe(id, (_, e) => answers.Add(e.GetType().Name));
        hub.Raise(this, new RequestInitGameDataEventArgs(null));
        hub.Raise(this, new ReadyInitGameDataFinishedEventArgs(null));
        hub.Raise(this, new InitGameDataFinishedEventArgs(null));
        // The answers come only with the next frame, whereas the reward callback further down has
        // run by the time Raise returns.
        Assert.Empty(answers);
        m_h.Frame();
        Assert.Equal(["ReadyInitGameDataEventArgs", "ReadyStartInitGameDataEventArgs", "RequestStartGameEventArgs"], answers);

        var rewarded = "";
        hub.Raise(this, RequestWatchAdEventArgs.Create(null, "Roulette", null, label => rewarded = label, null));
        Assert.Equal("Roulette", rewarded);
        Assert.Equal(1, host.AppDoMainInstance!.Invoke("HotFix_Project.TestHotFix", "get_Calls", null));
    }

    [Theory]
    [InlineData("altered")]
    [InlineData("unsigned")]
    [InlineData("other key")]
    public void A_module_whose_signature_does_not_verify_is_never_loaded_and_its_box_quits(string fault)
    {
        // A copy, because the static bytes are shared by the tests and one case changes them.
        var module = (byte[])s_module.Clone();
        var signature = m_key.SignData(module, HashAlgorithmName.SHA256);
        // Flips the lowest bit of one byte after signing, so the signature is genuine but belongs
        // to other bytes.
        if (fault == "altered") module[module.Length / 2] ^= 1;
        // Here the signature fits the bytes but was made with a key the host was not given.
        if (fault == "other key") { using var other = ECDsa.Create(ECCurve.NamedCurves.nistP256); signature = other.SignData(module, HashAlgorithmName.SHA256); }
        Ship(module, fault == "unsigned" ? null : signature);
        Assert.Equal([UpdateHotFixStatus.Failure], Load());
        Assert.False(MyGameEntry.MyHotFix!.AppDoMainInstance!.IsLoaded);
        var box = Assert.Single(m_h.Boxes);
        Assert.Equal("Update failed", box.Title);
        box.Confirm!();
        m_h.Frame(2);
        Assert.True(m_h.QuitAsked);
    }
}

/// <summary>Bridges driven by the test module's types.</summary>
public class HotFixBridgeTests : IDisposable
{
    readonly UpdateHarness m_h = new(null);
    readonly Engine.SceneObject m_root = new("Bridges");

    /// <summary>
    /// Copies the module without a signature and sets no public key; the assertion stops a test
    /// whose bridges would have nothing to bind to.
    /// </summary>
    public HotFixBridgeTests()
    {
        var dir = Path.Combine(m_h.Package, "Assets/GameMain/HotFixDLL");
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "HotFixModule", "HotFix_Project.dll"), Path.Combine(m_h.Package, HotFixComponent.DllAsset));
        var host = MyGameEntry.MyHotFix!;
        host.EnableHotFix = true;
        host.InitiaHotFixConponent();
        m_h.Frame(3);
        Assert.True(host.AppDoMainInstance!.IsLoaded);
        m_root.MakeSceneRoot();
    }

    public void Dispose()
    {
        m_root.Destroy();
        m_h.Dispose();
    }

    /// <summary>
    /// Sets the type name before the object joins the scene root, so the bridge has it by then. The
    /// name carries no namespace: CountingButton is kept under HotFix_Project.CountingButton.
    /// </summary>
    T Bridge<T>(string type) where T : HotFixBridge, new()
    {
        var o = new Engine.SceneObject(typeof(T).Name);
        var b = o.AddBehaviour<T>();
        b.m_hotFixTypeName = type;
        o.SetParent(m_root, false);
        return b;
    }

    /// <summary>
    /// The constructor is not public, so it is reached by reflection with a single argument, 0.
    /// </summary>
    static Engine.PointerEventData Pointer() =>
        (Engine.PointerEventData)Activator.CreateInstance(typeof(Engine.PointerEventData), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance, null, [0], null)!;

    static T Field<T>(object instance, string name) => (T)instance.GetType().GetField(name)!.GetValue(instance)!;

    [Fact]
    public void Buttons_of_one_type_share_one_module_object_and_pointer_tools_each_get_their_own()
    {
        Bridge<HotFixCommonButton>("CountingButton").OnPointerClick(Pointer());
        Bridge<HotFixCommonButton>("CountingButton").OnPointerClick(Pointer());
        // Two bridges with one click each give a count of 2 on the one shared object.
        var shared = MyGameEntry.MyHotFixInstanceSets!.HotFixInstaceDict["HotFix_Project.CountingButton"];
        Assert.Equal(2, Field<int>(shared, "Clicks"));

        var a = Bridge<HotFixUIEventTools>("ValueProbe");
        var b = Bridge<HotFixUIEventTools>("ValueProbe");
        a.OnPointerClick(Pointer());
        b.m_enableHotFixOnClick = false;
        b.OnPointerClick(Pointer());
        // Must come before the HotFixUIEvent bridge below, which puts an object under this same
        // key.
        Assert.DoesNotContain("HotFix_Project.ValueProbe", MyGameEntry.MyHotFixInstanceSets.HotFixInstaceDict.Keys);

        var values = Bridge<HotFixUIEvent>("ValueProbe");
        values.OnToggleValueChanged(true);
        values.OnSliderValueChanged(0.5f);
        Assert.Equal(["toggle True", "slider 0.5"], Field<List<string>>(MyGameEntry.MyHotFixInstanceSets.HotFixInstaceDict["HotFix_Project.ValueProbe"], "Seen"));

        // A type the module lacks binds nothing and forwards nothing.
        Bridge<HotFixCommonButton>("NoSuchType").OnPointerClick(Pointer());
    }
}
