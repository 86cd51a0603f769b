using System.Globalization;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Play;

/// <summary>
/// The mark of a rewarded-video button in the desktop edition, where a "video" is a free gift: a
/// gift picture with a badge that counts the gifts of its kind left today (no badge without a limit).
/// </summary>
public class Zorbel_freeGiftMark : Component
{
    public FreeRewardKind kind;
    [SerializeField] internal GameObject? badge;
    [SerializeField] internal Text? lab_left;

    private Action? _changed;

    protected override void OnEnable()
    {
        _changed ??= refresh;
        TamselSDK_EventCenter.GetInstance().AddEventListener(FreeRewardBudget.ON_FREE_REWARD_CHANGE, _changed);
        refresh();
    }

    protected override void OnDisable()
    {
        if (_changed is not null) TamselSDK_EventCenter.GetInstance().RemoveEventListener(FreeRewardBudget.ON_FREE_REWARD_CHANGE, _changed);
    }

    /// <summary>Shows the kind's gifts left today.</summary>
    public void refresh()
    {
        var budget = TamselSDKManager.GetInstance().freeRewards;
        badge?.SetActive(!budget.isUnlimited);
        if (lab_left is not null && !budget.isUnlimited) lab_left.Value = budget.left(kind).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Marks the button for <paramref name="newKind"/> (a panel whose page changes what its button pays for).</summary>
    public void setKind(FreeRewardKind newKind)
    {
        kind = newKind;
        refresh();
    }
}
