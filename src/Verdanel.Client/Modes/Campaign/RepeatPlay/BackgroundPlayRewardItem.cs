namespace Verdanel.Client.Modes;

/// <summary>One reward of plays away from the screen, marked when an event's bonus brought it.</summary>
public sealed class BackgroundPlayRewardItem : Component
{
    public PropertyIcon Icon_ = null!;
    public Node BonusMark = null!;

    /// <summary>How tall the bonus tag stands.</summary>
    const float TagHeight = 22;

    // How far the tag's foot stands above the icon, clear of the star mark that rises over the icon's rim.
    const float Clearance = 5;

    /// <summary>The room above an icon that its bonus tag takes.</summary>
    public const float TagRoom = TagHeight + Clearance;

    public void Init(JSONNode jReward)
    {
        Icon_.InitByRewardJSON(jReward, MyEnum.RareEffectType.Default);
        BonusMark.IsActive = jReward.Peek("IsBonus").AsBool;
    }

    protected override Node Layout() =>
        Make(out Icon_)
            .Size(IconSize.Small)
            .Overlay(
                // Above the icon, clear of its frame, its picture and its marks.
                Pill(Caption("{BackgroundPlayReward_Bonus}", TextSize.Tiny))
                    .Height(TagHeight)
                    .At(Anchor.Top, 0, TagRoom)
                    .As(out BonusMark)
                    .Hidden()
            );
}
