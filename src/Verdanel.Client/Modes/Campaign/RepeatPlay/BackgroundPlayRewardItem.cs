namespace Verdanel.Client.Modes;

/// <summary>One reward of plays away from the screen, marked when an event's bonus brought it.</summary>
public sealed class BackgroundPlayRewardItem : Component
{
    public PropertyIcon Icon_ = null!;
    public Node BonusMark = null!;

    public void Init(JSONNode jReward)
    {
        Icon_.InitByRewardJSON(jReward, MyEnum.RareEffectType.Default);
        BonusMark.IsActive = jReward.Peek("IsBonus").AsBool;
    }

    protected override Node Layout() =>
        Make(out Icon_)
            .Size(IconSize.Small)
            .Overlay(
                // Half over the icon's upper edge, clear of its picture.
                Pill(Caption("{BackgroundPlayReward_Bonus}", TextSize.Tiny))
                    .At(Anchor.Top, 0, 10)
                    .As(out BonusMark)
                    .Hidden()
            );
}
