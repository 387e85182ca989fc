/*
 * Turns one side's war data into a score panel. Init colours the gauge and empties the counts;
 * SetData then picks the owner, counts its connected spots by kind and writes score, rate and
 * gauge. Those figures are read once from GuildWarManager, so SetData must be called again when
 * the war data changes. Only the name and mark follow updates by themselves, through the watch
 * that SetData starts.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// One guild's standing in the war: its mark and name, its victory points, what its spots earn a minute and a gauge
/// towards the war's most points. A tap shows the spots behind the score.
/// </summary>
public sealed class GuildWarMapScore : Component
{
    public ExtendButton Button = null!;
    public TemplateAttacher GuildMarkIconAttacher = null!;
    public CustomText GuildNameText = null!;
    public CustomText ScoreText = null!;
    /// <summary>
    /// Null once OnCreated has run on a panel that leaves the rate out, so later writes to it need
    /// the null check.
    /// </summary>
    public CustomText? ScorePerMinutesText;

    /// <summary>
    /// Whether the panel says what the spots earn a minute; a panel shown while nothing is earned (the break) leaves it
    /// out.
    /// </summary>
    public bool ShowsPerMinute { get; init; } = true;
    public Image GaugeImage = null!;

    GuildWarTeamType _guildWarTeamTypeForOwner;
    /// <summary>
    /// Indexed by the number of the GuildWarSpotType. It is empty until SetData runs, and the same
    /// list is refilled each time, so a holder of Scores sees the new counts.
    /// </summary>
    readonly List<int> _scores = [];
    /// <summary>
    /// Holds one watch at a time: assigning a new one ends the last, so a panel given another owner
    /// no longer takes the earlier guild's name.
    /// </summary>
    readonly SerialDisposable naming = new();

    static GuildWarManager War => GuildWarManager.Instance;

    public GuildWarTeamType Owner => _guildWarTeamTypeForOwner;

    /// <summary>Owned spots that reach the base, by kind of spot.</summary>
    public IReadOnlyList<int> Scores => _scores;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Layout makes the rate label in either case; here it is hidden and its field dropped.
        if (!ShowsPerMinute && ScorePerMinutesText is { } perMinute)
        {
            perMinute.SetActive(false);
            ScorePerMinutesText = null;
        }
        // The owner is read at the tap, so the tooltip follows the latest SetData.
        Button
            .Clicked.Watch(() =>
                TooltipManager.DisplayTooltipGuildWarScore(_guildWarTeamTypeForOwner, Button.Node, true)
            )
            .WhileAlive(this);
    }

    /// <summary>The panel's style: the gauge takes the colour of that side.</summary>
    public void Init(GuildWarTeamType styleOf)
    {
        _scores.Clear();
        GaugeImage.Color = ConstVar.GuildWarTeamColor[styleOf];
    }

    public void SetData(GuildWarTeamType owner)
    {
        _guildWarTeamTypeForOwner = owner;
        var step = War.GuildWarState.Value;
        var guild = War.GetGuildData(owner);
        var info = GuildInfoManager.GetGuildInfo(guild?["GuildId"].Value ?? "");
        // ShowName is reached only through this watch, which lasts while the panel is enabled.
        naming.Disposable = info.GuildInfoUpdated.Watch(_ => ShowName(info)).WhileEnabled(this);
        ScoreText.Value = Util.toGN(guild?["VictoryPoint"].Value ?? "0");

        // One zero for each kind, so that the enum's number can index the list directly below.
        _scores.Clear();
        _scores.AddRange(Enumerable.Repeat(0, ConstVar.GuildWarSpotTypeCount));
        foreach (var spot in War.SpotDatas_ByGuildWarTeamType[owner])
        {
            var number = spot["SpotNumber"].Value;
            // Isolated spots are left out of the counts, and so out of the rate and Scores too.
            if (War.IsIsolatedSpot(owner, number))
                continue;
            _scores[(int)ConstVar.GuildWarSpotTypes_ByString[Tables.GuildWarSpotInfo.Get(number, "Type").Value]]++;
        }
        var perMinute = PerMinute(_scores, step.GuildWarStateType);
        ScorePerMinutesText?.SetText("{GuildWar_VictoryPointPerMinute}", perMinute);
        // Capped at a full gauge: with a maximum of 2000, 1500 points fill 0.75 and 2500 fill 1. A
        // side without a guild shows 0.
        GaugeImage.FillAmount = Math.Min(
            (guild?["VictoryPoint"].AsFloat ?? 0)
                / Tables.GuildWarConfigInfo.GetValue("MaxGuildWarVictoryPoint").AsFloat,
            1
        );
    }

    /// <summary>What the spots earn a minute: the base nothing, and everything more in the second half.</summary>
    public static int PerMinute(IReadOnlyList<int> scores, GuildWarStateType state)
    {
        // Three spots at 10 and two at 20 make 70; with a multiplier of 2 the second half makes it
        // 140. The list passed in needs an entry for each kind in the table except the base, which
        // is skipped here though SetData counts it.
        var sum = 0;
        foreach (var row in Tables.GuildWarSpotTypeInfo.Rows)
        {
            var kind = ConstVar.GuildWarSpotTypes_ByString[row["Index"].Value];
            if (kind != GuildWarSpotType.Basement)
                sum += scores[(int)kind] * row["VictoryPointPerMinute"].AsInt;
        }
        return state == GuildWarStateType.SecondHalf
            ? sum * Tables.GuildWarConfigInfo.GetValue("LastHalfGameVictoryPointMultiplier").AsInt
            : sum;
    }

    void ShowName(GuildInfo info)
    {
        var mark = GuildMarkIconAttacher.Get<GuildMarkIcon>();
        if (info.GuildName.Length == 0)
        {
            mark.SetNoGuild();
            GuildNameText.SetText("{NotFoundGuildName}");
        }
        else
        {
            mark.SetByGuildInfo(info);
            // A guild's name is plain text and not a text key, so it is set as a literal, unlike
            // the message above.
            GuildNameText.Value = Markup.Literal(info.GuildName);
        }
    }

    protected override Node Layout() =>
        ButtonOf(
                Skin.Well,
                null,
                Column(
                        Space.Tiny,
                        Row(
                            Space.Small,
                            Attacher(out GuildMarkIconAttacher, TemplateOf<GuildMarkIcon>()).Size(56),
                            Column(
                                    Space.None,
                                    Label(out GuildNameText).Outlined().Shrinking(),
                                    Row(
                                        Space.Small,
                                        Strong(out ScoreText, size: TextSize.Large).Colored(Palette.Highlight),
                                        Caption(out ScorePerMinutesText).Colored(Palette.Good)
                                    )
                                )
                                .Grow()
                        ),
                        Bar(out GaugeImage, height: 14)
                    )
                    .Width(250)
            )
            .Wire(out Button);
}
