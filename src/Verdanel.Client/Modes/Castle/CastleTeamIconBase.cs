using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// What the castle's two team icons share: the strongest hero, the team's name by number, a health bar in its side's
/// colour, the total combat power shown during a fight, the skeleton of a team with no health left, and a short shake.
/// </summary>
public abstract partial class CastleTeamIconBase : Component
{
    public const string FightingClip = "UI_CastleFighting";
    public const string AnimationPartName = "ContainerForAnimation";

    // The player's side is green and the rival's red, whichever side attacks.
    static readonly Color PlayerSide = Color.FromBytes(201, 252, 0);
    static readonly Color RivalSide = Color.FromBytes(233, 37, 0);

    JSONNode _teamInfo = new JSONClass();

    public int TeamNumber { get; set; }

    public JSONNode TeamInfo => _teamInfo;

    /// <summary>Whether the team is the player's own in a direction of this kind.</summary>
    protected abstract bool IsPlayerSide(CastleDirectionType kind);

    protected abstract string NameKey { get; }

    /// <summary>The model of one hero of the record, as the icon shows it.</summary>
    protected abstract HeroData HeroOf(JSONNode entry);

    protected void Fill(JSONNode teamInfo, CastleDirectionType kind)
    {
        TeamNumber = 0;
        _teamInfo = teamInfo;
        HeroIconContainer.DestroyAllChildren();
        TeamNumber = teamInfo["TeamNumber"].AsInt;
        List<(HeroData Hero, JSONNode Entry)> heroes =
        [
            .. teamInfo.Peek("Heroes").Childs.Select(entry => (HeroOf(entry), entry)),
        ];
        if (StrongestOf(heroes) is { } hero)
            DynamicItem.GetHeroIcon(hero, HeroIconContainer, false);
        // The icon keeps what it shows; the account's own heroes go on following.
        foreach (var (shown, _) in heroes)
            shown.StopFollowing();
        HpRate.Color = IsPlayerSide(kind) ? PlayerSide : RivalSide;
        HpRate.FillAmount = CastlePanel.GetHpRateFromTeamInfo(teamInfo);
        Name.SetText(NameKey, TeamNumber);
        CombatPowerText.Value = Util.toGN(CastlePanel.GetCombatPowerFromTeamInfo(teamInfo));
        CombatPowerContainer.IsActive = false;
    }

    /// <summary>
    /// The hero of the highest combat power, the earliest among equals; one of no power is never shown. A record too
    /// thin for its model to have a power counts with the power that it was saved with.
    /// </summary>
    public static HeroData? StrongestOf(IEnumerable<(HeroData Hero, JSONNode Entry)> heroes)
    {
        HeroData? best = null;
        var most = 0;
        foreach (var (hero, entry) in heroes)
        {
            var power = hero.GetCombatPower() > 0 ? hero.GetCombatPower() : entry["CombatPower"].AsInt;
            if (power > most)
                (best, most) = (hero, power);
        }
        return best;
    }

    protected override void OnEnabled() => Skeleton.IsActive = false;

    public void SetHpRate(float hpRate) => HpRate.FillAmount = hpRate;

    public void ShowCombatPower(bool show) => CombatPowerContainer.IsActive = show;

    public void ShowSkeleton(bool show) => Skeleton.IsActive = show;

    /// <summary>Shrinks the card to its meeting size, or brings it back to its own, over the given time.</summary>
    public void StandForMeeting(bool meeting, float seconds)
    {
        var scale = meeting ? MeetingScale : 1;
        Tween.ScaleTo(Node, new(scale, scale, 1), seconds);
    }

    /// <summary>Plays the shake, in reverse on the attacking side, and puts the moving part back where it was.</summary>
    public void StartFightingAnimation(float duration) =>
        StartRoutine(PrivateAnimation(duration), nameof(PrivateAnimation));

    IEnumerator<Wait> PrivateAnimation(float duration)
    {
        var part = Node.GetFirstChildByNameRecursive(AnimationPartName) ?? Node;
        var home = part.LocalPosition;
        if (Clips.Find(FightingClip) is { } clip)
            clip.Speed = PlaysInReverse ? -1 : 1;
        Clips.Play(FightingClip);
        yield return Wait.Seconds(duration);
        Clips.Stop();
        part.LocalPosition = home;
    }

    protected abstract bool PlaysInReverse { get; }
}
