/*
 * Shows a war half's opening message with both guilds' marks and names. ApplyData turns the
 * popup's first datum into a phase and calls UpdateUI, which writes the message and starts one
 * watch for each guild through Name. Names are blank until those watches fire. OnDisabled drops
 * the watches, and OnEnabled runs UpdateUI again to start new ones.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// Greets a member when a half begins: the player's guild against the enemy's, and what the half brings. Data: [the
/// phase, FirstHalf or SecondHalf].
/// </summary>
public sealed class GuildWarStartPopup : PopupBase
{
    public CustomText Message = null!;
    public TemplateAttacher MyGuildIconTemplateAttacher = null!;
    public CustomText MyGuildName = null!;
    public TemplateAttacher EnemyGuildIconTemplateAttacher = null!;
    public CustomText EnemyGuildName = null!;

    GuildWarStateType _guildWarStateType;
    /// <summary>
    /// Holds the watches started by the latest UpdateUI. It is emptied with Clear and not Dispose,
    /// because a disposed CompositeDisposable would dispose whatever is added to it later.
    /// </summary>
    readonly CompositeDisposable naming = [];

    static GuildWarManager War => GuildWarManager.Instance;

    public GuildWarStateType StateType => _guildWarStateType;

    protected override void ApplyData()
    {
        base.ApplyData();
        // The phase may arrive as the enum itself, as its name, or as a JSON node holding the
        // name. A name that the table lacks gives the enum's zero value, while null or a datum of
        // another type gives Ready.
        _guildWarStateType = Data<object>(0) switch
        {
            GuildWarStateType type => type,
            string name => ConstVar.GuildWarStateTypes_ByString.GetValueOrDefault(name),
            JSONNode node => ConstVar.GuildWarStateTypes_ByString.GetValueOrDefault(node.Value),
            _ => GuildWarStateType.Ready,
        };
        UpdateUI();
    }

    protected override void OnEnabled()
    {
        // Until the data is applied the phase holds only its default, so the first drawing is left
        // to ApplyData.
        if (IsApplyDataComplete)
            UpdateUI();
    }

    protected override void OnDisabled() => naming.Clear();

    void UpdateUI()
    {
        MyGuildName.Value = "";
        EnemyGuildName.Value = "";
        // A phase other than the two halves leaves Message as it was.
        if (_guildWarStateType == GuildWarStateType.SecondHalf)
            Message.SetText(
                "{GuildWar_LastHalf_StartMessage}",
                Tables.GuildWarConfigInfo.GetValue("LastHalfGameVictoryPointMultiplier").AsFloat
            );
        else if (_guildWarStateType == GuildWarStateType.FirstHalf)
        {
            var nickname = MyAccountInfo.Instance.Nickname.Value;
            // A player with no entry in the dictionary counts as having 0 attack teams.
            var teams = War.MyGuildAttackTeams_ByNickname.TryGetValue(nickname, out var own) ? own.Count : 0;
            Message.SetText("{GuildWar_FirstHalf_StartMessage}", teams);
        }
        // Without this, a second UpdateUI would leave two watches for each guild writing to the
        // same texts.
        naming.Clear();
        Name(War.MyGuildWarTeamType, MyGuildIconTemplateAttacher, MyGuildName, isOpponent: false);
        Name(War.OtherGuildWarTeamType, EnemyGuildIconTemplateAttacher, EnemyGuildName, isOpponent: true);
    }

    /// <summary>Waits for the guild's next refresh, then shows its mark and name.</summary>
    void Name(GuildWarTeamType side, TemplateAttacher mark, CustomText name, bool isOpponent)
    {
        var info = GuildInfoManager.GetGuildInfo(War.GetGuildData(side)?["GuildId"].Value ?? "");
        naming.Add(
            info.GuildInfoUpdated.Changes.Take(1)
                .Watch(() =>
                {
                    var icon = mark.Get<GuildMarkIcon>();
                    // Only an opponent without a name is drawn as no guild; the player's own guild
                    // goes on to SetByGuildInfo even when its name is empty.
                    if (isOpponent && info.GuildName.Length == 0)
                    {
                        icon.SetNoGuild();
                        name.SetText("{NotFoundGuildName}");
                        return;
                    }
                    icon.SetByGuildInfo(info);
                    name.Value = Markup.Literal(info.GuildName);
                })
        );
    }

    protected override Node Layout() =>
        Column(
                Space.Large,
                Row(
                    Space.Large,
                    Side(out MyGuildIconTemplateAttacher, out MyGuildName, Palette.Blue),
                    Fanfare("{GuildWar_Versus}", TextSize.Huge).Colored(Palette.Gold),
                    Side(out EnemyGuildIconTemplateAttacher, out EnemyGuildName, Palette.Red)
                ),
                Parchment(Label(out Message).Colored(Palette.Sepia).Balanced().Centered().Stretch()).Stretch()
            )
            .Width(560);

    static Node Side(out TemplateAttacher mark, out CustomText name, Color color) =>
        Column(
                Space.Small,
                Attacher(out mark, TemplateOf<GuildMarkIcon>()).Size(96),
                Heading(out name).Colored(color).Outlined().Centered().Shrinking()
            )
            .Width(200);
}
