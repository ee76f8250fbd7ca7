using System.Numerics;
using Engine;

namespace GameCore;

// The records most of the game fills. A caller makes a fresh one for every opening; the form keeps it while open.

/// <summary>A floating tip: the final text, its slide-in and its rest.</summary>
public sealed class TipUIFormData
{
    public string Content = "";
    public float ShowTime = 0.2f;
    public float DelayCloseTime = 1f;
    public Vector3 StartPosition = new(-300, 0, 0);
    public Vector3 EndPosition = Vector3.Zero;
}

/// <summary>A question with confirm and cancel; the callbacks receive the confirmation form.</summary>
public sealed class UserTipUIFormData
{
    public string Title = "";
    public string Desc = "";
    public float DelayCloseCountDown;
    public float DelayShowConfirmCountDown;
    public Action<object>? DOnConfirm;
    public Action<object>? DOnCancel;
    public bool EnableSecondConfirmRequest;
    public bool EnableSecondCancelRequest;
    public string SecondRequestTip = "";
    public bool ShowAdIcon;
}

/// <summary>A reward to present; gold and diamonds are credited by the pop-up itself while <see cref="AddCurrencyData"/> is set.</summary>
public sealed class RewardUIFormData
{
    public RewardType Reward;
    public List<int>? EquipmentIDSet;
    /// <summary>The amount, or the single equipment instance id.</summary>
    public long Value;
    public bool Show = true;
    public Action? DOnCloseCallBack;
    /// <summary>Real seconds until the pop-up closes by itself.</summary>
    public float? DelayAutoClose;
    public bool AddCurrencyData = true;
}

/// <summary>The item whose information is shown, and the container it is shown from.</summary>
public sealed class ResInfoUIFormData
{
    public ResContainerType Container;
    public ResType Res;
    public int ResId;
    public EquipmentData? equipmentData;
}
