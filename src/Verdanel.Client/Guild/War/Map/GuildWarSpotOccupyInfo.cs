using Verdanel.Client.Lobby;
using Verdanel.Client.Model;

namespace Verdanel.Client.Guild;

/// <summary>Over a spot that was just taken: its defenders' avatars gather into it, and a line says how many held it.</summary>
public sealed class GuildWarSpotOccupyInfo : Component
{
    const int IconSlots = 5;
    const float FadeInSeconds = 1;
    const float MoveSeconds = 0.7f;
    const float FirstMoveDelay = 1;
    const float MoveDelayStep = 0.2f;
    const float FadeOutSeconds = 0.6f;

    // The avatars stand side by side in a row over the spot, the first in the middle and the next ones outward in
    // turn, with a little room between their faces.
    const float IconGap = 96;
    const float IconRise = 100;

    /// <summary>The line that says how many held the spot, on open sea where it covers no isle (<see cref="PlaceLine"/>).</summary>
    public Node DescPill = null!;

    public TemplateAttacher[] MasterIconAttachers = null!;
    public CustomText OccupyDescText = null!;

    Vector3[]? startPositions;

    static GuildWarManager War => GuildWarManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        SaveStartPositionOfMasterIcons();
    }

    /// <summary>Notes where each avatar starts, once: every showing puts them back there.</summary>
    public void SaveStartPositionOfMasterIcons() =>
        startPositions ??= [.. MasterIconAttachers.Select(attacher => attacher.Node.LocalPosition)];

    public void SetData(GuildWarSpot guildWarSpot)
    {
        SaveStartPositionOfMasterIcons();
        var teams = War.DefenceTeams_BySpotNUmber.TryGetValue(guildWarSpot.SpotNumberAsString, out var found)
            ? found
            : [];
        for (var i = 0; i < MasterIconAttachers.Length; i++)
            Gather(i, i < teams.Count ? teams[i] : null);
        OccupyDescText.SetText(
            guildWarSpot.GuildWarSpotType == MyEnum.GuildWarSpotType.Neutral
                ? "{GuildWar_OccupyDescForNeutral}"
                : "{GuildWar_OccupyDesc}",
            teams.Count
        );
    }

    /// <summary>
    /// Lays the line at a point of the map, given in the map's units from the middle of the spot that this stands over
    /// (right and up), so that it can stand clear of every isle whichever spot was taken.
    /// </summary>
    public void PlaceLine(Vector2 fromSpot) => DescPill.Box.AnchorTo(Anchor.Center, fromSpot);

    void Gather(int slot, JSONNode? team)
    {
        var icon = MasterIconAttachers[slot].Node;
        icon.LocalPosition = startPositions![slot];
        icon.IsActive = team is not null;
        if (team is null)
            return;
        MasterIconAttachers[slot]
            .Get<MasterIcon>()
            .Init(team["Nickname"].Value, team["Level"].AsInt, team["Icon"].Value, MyAuthInfo.Provider, false);
        Tween.Stop(icon);
        var fader = icon.GetOrAdd<GroupAlpha>();
        fader.Alpha = 0;
        Tween.Value(icon, 0f, 1f, FadeInSeconds, alpha => fader.Alpha = alpha);
        icon.MoveToFirst();
        var started = false;
        Tween
            .Value(icon, startPositions[slot], Vector3.Zero, MoveSeconds, Move)
            .After(FirstMoveDelay + MoveDelayStep * slot)
            .With(Ease.OutCubic)
            .Then(() => OnCompleteTweenForMasterIcon(icon));

        void Move(Vector3 position)
        {
            if (!started)
                OnStartTweenForMasterIcon(icon);
            started = true;
            icon.LocalPosition = position;
        }
    }

    /// <summary>An avatar that sets off is drawn over the others.</summary>
    public void OnStartTweenForMasterIcon(Node icon) => icon.MoveToLast();

    public void OnCompleteTweenForMasterIcon(Node icon)
    {
        var fader = icon.GetOrAdd<GroupAlpha>();
        Tween.Value(icon, fader.Alpha, 0f, FadeOutSeconds, alpha => fader.Alpha = alpha);
    }

    protected override Node Layout() =>
        Stack(
                // No wider than what it says; the map lays it where it leaves every building and sign in sight.
                Pill(Strong(out OccupyDescText).Centered().Outlined())
                    .Height(40)
                    .Pad(Space.Large, 0)
                    .Hug()
                    .At(Anchor.Center)
                    .As(out DescPill),
                Stack(
                        Each(
                            Repeat(
                                out MasterIconAttachers,
                                IconSlots,
                                i =>
                                    Stack()
                                        .With(new TemplateAttacher { Template = TemplateOf<MasterIcon>() })
                                        .Size(IconSize.Medium)
                                        .At(Anchor.Center, OutwardFromMiddle(i) * IconGap, IconRise)
                            ),
                            icon => icon
                        )
                    )
                    .Size(IconGap * IconSlots, IconSize.Medium.Y)
            )
            // No veil: the spot and its neighbours stay in sight, and still, while the defenders gather into it.
            .Untouchable()
            .Size(IconGap * IconSlots + 40, 280);

    /// <summary>0, 1, -1, 2, -2: where the slot stands in the row, counted in gaps from its middle.</summary>
    public static int OutwardFromMiddle(int slot) => (slot + 1) / 2 * (slot % 2 == 1 ? 1 : -1);
}
