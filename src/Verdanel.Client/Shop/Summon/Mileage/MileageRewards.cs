using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>What the two mileage widgets share: their tables, the mileage read, the reward icons and the claim.</summary>
public static class MileageRewards
{
    /// <summary>The equipment steps for equipment mileage; the hero steps for any other kind.</summary>
    public static SummonTempleMileageRewardInfo TableOf(MileageRewardType kind) =>
        kind == MileageRewardType.EquipmentMileage
            ? Tables.SummonTempleEquipmentMileageRewardInfo
            : Tables.SummonTempleMileageRewardInfo;

    /// <summary>The mileage of a kind, kept in the summon temple's record under the kind's name; 0 when absent.</summary>
    public static int MileageOf(JSONNode summonTemple, MileageRewardType kind) =>
        summonTemple[ConstVar.MileageRewardTypes_AsString[(int)kind]].AsInt;

    /// <summary>The kind's name, translated; empty for a kind without one.</summary>
    public static string KindName(MileageRewardType kind) =>
        ConstVar.MileageTypeNames[(int)kind] is { Length: > 0 } key ? Util.FormatTranslationString(key) : "";

    public static bool IsEmpty(JSONNode reward) => !reward.Exists || reward.Count == 0;

    /// <summary>Shows a reward on the icon, or hides the icon when there is none.</summary>
    public static void UdpateProductIcon(JSONNode reward, PropertyIcon productIcon, RareEffectType rareEffectType)
    {
        productIcon.Node.IsActive = !IsEmpty(reward);
        if (!IsEmpty(reward))
            productIcon.InitByRewardJSON(reward, rareEffectType);
    }

    /// <summary>While the widget is shown, the inactive button tells of mileage and the active one claims.</summary>
    public static void BindButtons(
        Component widget,
        ExtendButton disable,
        ExtendButton enable,
        Func<MileageRewardType> lastKind
    )
    {
        disable.Clicked.Watch(OpenInfo).WhileEnabled(widget);
        enable.Clicked.Watch(() => AskToClaim(widget, lastKind)).WhileEnabled(widget);
    }

    public static void OpenInfo() =>
        DialogManager.Instance.CreatePopup(
            "SummonTempleMileageRewardPopup",
            "{SummomTempleMileage}",
            null,
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    static void AskToClaim(Component widget, Func<MileageRewardType> lastKind) =>
        DialogManager.Instance.CreateMessageWithAction(
            "SummomTempleMileageRewardConfirmDesc",
            () => Claim(widget, lastKind())
        );

    // The claim does not refill the widget: the reply's changes reach the temple's record, which the temple watches.
    static void Claim(Component widget, MileageRewardType kind) =>
        HTTPNetworkManager.Instance.ReceiveSummonTempleMileageReward_AsObservable(kind).UntilDestroyed(widget).Watch();

    /// <summary>
    /// Shows the highest step reached and its reward, and names the kind of mileage; answers that step's reward.
    /// </summary>
    public static JSONNode ShowAcquired(
        SummonTempleMileageRewardInfo table,
        SummonTempleMileageRewardInfo.SummonTempleMileageStep step,
        int count,
        MileageRewardType kind,
        (PropertyIcon Icon, CustomText Desc, CustomText Step) texts
    )
    {
        var acquired = table.GetReward(step.AcquiredMileageRewardIndex);
        UdpateProductIcon(acquired, texts.Icon, RareEffectType.Never);
        if (IsEmpty(acquired))
            texts.Desc.SetText("{NoAcquiredReward}");
        else
            texts.Desc.SetText("{StepOfAcquiredReward}", step.AcquiredMileageRewardStep, count);
        texts.Step.SetText("{StepOfSummonTempleMileage}", Markup.Literal(KindName(kind)));
        return acquired;
    }
}
