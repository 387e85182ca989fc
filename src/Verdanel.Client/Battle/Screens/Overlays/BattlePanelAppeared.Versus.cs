/*
 * Plays the two versus screens as coroutines that the caller has to step to their end. Both load
 * the same painting, find the player by nickname and the enemy as a user with another nickname,
 * fill their record's texts and icons, and then hold the screen for VersusSeconds. ShowVersus also
 * slides in the portraits of the strongest heroes, relying on the rest positions that OnStarted
 * has stored, and hides its screen at the end. ShowArenaVersus shows whole teams by formation
 * slot, follows the guilds' data as it arrives, and leaves its screen up.
 */
using Verdanel.Client.Guild;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The two versus screens: the random arena's with the strongest portraits, and the arena's with the teams' icons.
partial class BattlePanelAppeared
{
    /// <summary>
    /// The screen is filled while still hidden and switched on only when its texts, icons and
    /// portraits are set. From then on it takes 0.4 seconds of sliding and 5 seconds with the
    /// versus sign.
    /// </summary>
    public IEnumerator<Wait> ShowVersus(List<Hero> myTeamHeroes, List<Hero> enemyTeamHeroes, bool displayExpectedResult)
    {
        _versus._Background.Texture = ResourceManager.Instance.Load<Texture>(
            VersusBackground,
            RESOURCE_GROUP.USE_INSTANT
        );
        yield return Wait.Frame;
        ShowStrongest(myTeamHeroes, _versus.MyHeroes);
        ShowStrongest(enemyTeamHeroes, _versus.EnemyHeroes);
        yield return Wait.Frame;

        // The stage's users are keyed by nickname here. A user who is not found becomes
        // JSONNode.Missing instead of null, so the reads below go through the same calls either
        // way.
        var users = BattleSceneManager.StageUserInfos;
        var me = users.GetValueOrDefault(MyAccountInfo.Instance.Nickname.Value) ?? JSONNode.Missing;
        var enemy =
            users.Values.LastOrDefault(user => user["Nickname"].Value != me["Nickname"].Value) ?? JSONNode.Missing;
        _versus.MyNickname.SetText(GodHeroes.Shown(me["Nickname"].Value));
        _versus.EnemyNickname.SetText(GodHeroes.Shown(enemy["Nickname"].Value));
        _versus.MyLevelInfo.SetText("{LevelX}", me["Level"].AsInt);
        _versus.EnemyLevelInfo.SetText("{LevelX}", enemy["Level"].AsInt);
        _versus.EnemyOnlineText.SetActive(!enemy["Ai"].AsBool);
        // The player's own data alone decides for both sides: with an ArenaGrade both plates show
        // grade badges, without one both show master icons. The two icons of a plate share one
        // place, so exactly one of them may be active.
        var isGraded = me.ContainsKey("ArenaGrade");
        foreach (var icon in (GradeIcon[])[_versus.MyArenaGradeIcon, _versus.EnemyArenaGradeIcon])
            icon.Node.IsActive = isGraded;
        foreach (var icon in (MasterIcon[])[_versus.MyMasterIcon, _versus.EnemyMasterIcon])
            icon.Node.IsActive = !isGraded;
        if (isGraded)
        {
            ShowGrade(_versus.MyArenaGradeIcon, me);
            ShowGrade(_versus.EnemyArenaGradeIcon, enemy);
        }
        else
        {
            ShowAsMercenary(_versus.MyMasterIcon, me);
            ShowAsMercenary(_versus.EnemyMasterIcon, enemy);
        }
        // The records come from the room's data and are filled for this mode only; in another mode
        // the two texts are left as they are.
        if (Room.GameMode == GAME_MODE.RandomArena)
            ShowWinRates();

        _versus._Background.Node.IsActive = true;
        // A screen that was hidden since the overlay began has never been laid out, and its portraits' places would be
        // taken from its corner rather than from its sides.
        _versus._Background.Node.Box.LayOutNow();
        // The player's portraits start 1000 to the left of their rest and the enemy's 1000 to the
        // right, so the two sides close in on each other.
        SlideIn(_versus.MyHeroes, _myHeroesInitPosition, -VersusSlide);
        SlideIn(_versus.EnemyHeroes, _enemyHeroesInitPosition, VersusSlide);
        // Lasts as long as the slide, so that the sign and its sound come once the portraits stand
        // still.
        yield return Wait.Seconds(VersusSlideSeconds);
        _versus.UIFX_Versus.IsActive = true;
        SoundManager.PlayUI("UI_ArenaVersus");
        yield return Wait.Seconds(VersusSeconds);
        _versus._Background.Node.IsActive = false;
    }

    public IEnumerator<Wait> ShowArenaVersus(
        List<Hero> myTeamHeroes,
        List<Hero> enemyTeamHeroes,
        bool displayExpectedResult
    )
    {
        ArenaVersus.BackgroundImage.Texture = ResourceManager.Instance.Load<Texture>(
            VersusBackground,
            RESOURCE_GROUP.USE_INSTANT
        );
        yield return Wait.Frame;
        // Unlike the other versus screen, this one is switched on before it is filled; no wait
        // lies between here and the last text, so the filling is done in one step.
        ArenaVersus.Container.IsActive = true;
        var users = BattleSceneManager.JStageData.Peek("Users").Childs.ToList();
        var myName = MyAccountInfo.Instance.Nickname.Value;
        var me = users.FirstOrDefault(user => user["Nickname"].Value == myName) ?? JSONNode.Missing;
        var enemy = users.FirstOrDefault(user => user["Nickname"].Value != myName) ?? JSONNode.Missing;
        SetVersusHeroIcons(ArenaVersus.MyHeroIcons, myTeamHeroes);
        SetVersusHeroIcons(ArenaVersus.EnemyHeroIcons, enemyTeamHeroes);
        ArenaVersus.MyNicknameText.SetText(GodHeroes.Shown(me["Nickname"].Value));
        ArenaVersus.EnemyNicknameText.SetText(GodHeroes.Shown(enemy["Nickname"].Value));
        ArenaVersus.EnemyOnlineText.SetActive(!enemy["Ai"].AsBool);
        FollowGuild(me["GuildId"].Value, ArenaVersus.MyGuildNameText, ArenaVersus.MyGuildMarkIconAttacher);
        FollowGuild(enemy["GuildId"].Value, ArenaVersus.EnemyGuildNameText, ArenaVersus.EnemyGuildMarkIconAttacher);
        // The rewards are listed by team, and the player's own Team value picks the entry: the
        // screen shows what the player stands to win, not the rival.
        var trophies = BattleSceneManager
            .JStageData.Peek("GameInfo")
            .Peek("ArenaTrophyRewardsByTeam")
            .Peek(me["Team"].Value);
        ArenaVersus.ExpectedArenaTrophyText.SetText(Util.toGN(trophies.Peek("ArenaTrophy").AsInt));
        ArenaVersus.ExpectedArenaTrophyBonusText.SetText(
            "({0})",
            Util.intToIntString_Sign(trophies.Peek("ArenaTrophyBonus").AsInt)
        );
        yield return Wait.Seconds(VersusSeconds);
    }

    /// <summary>Each icon shows the unit on its slot of the random arena's formation, or hides.</summary>
    public void SetVersusHeroIcons(HeroIcon[] heroIcons, List<Hero> heroes)
    {
        // Only a position of exactly two characters that ends in an ASCII digit counts: "A3" gives
        // key 3, while "A10" or an empty one is passed over. The digit check keeps the subtraction
        // within 0 to 9. Grouping first lets two heroes on one position through, the first
        // winning, where ToDictionary alone would throw on the second.
        var bySlot = heroes
            .Where(hero => hero.CurrentPos is [_, var digit] && char.IsAsciiDigit(digit))
            .GroupBy(hero => hero.CurrentPos[1] - '0')
            .ToDictionary(group => group.Key, group => group.First());
        var formation = Tables.GameRoomInfo.Get("RandomArena", "BattlePosition").Value;
        // A formation that does not parse falls back to five against five.
        var type = Enum.TryParse<BattlePositionType>(formation, out var parsed) ? parsed : BattlePositionType._5vs5;
        for (var slot = 0; slot < heroIcons.Length; slot++)
        {
            var icon = heroIcons[slot];
            // The icon's index is not the digit in CurrentPos; it is first translated for the
            // formation, then looked up.
            if (!bySlot.TryGetValue(Util.HeroPositionSlotToMapPosition(type, slot), out var hero))
            {
                icon.Node.IsActive = false;
                continue;
            }
            icon.Init(
                hero.HeroIndex,
                "",
                hero.CostumeIndex,
                hero.EvolveGrade,
                hero.TranscendenceGrade,
                hero.PromotionGrade,
                hero.AwakeningGrade,
                hero.Level,
                heroIconType: HEROICON_TYPE.ONLY_I
            );
            icon.EnableClickTooltip = false;
            icon.Node.IsActive = true;
        }
    }

    /// <summary>
    /// Hides the portraits first, so that a team with fewer heroes than places leaves the rest
    /// hidden. With powers of 500, 900 and 700, the first portrait gets 900 and the second 700;
    /// equal powers keep the team's order.
    /// </summary>
    static void ShowStrongest(List<Hero> heroes, RawImage[] portraits)
    {
        foreach (var portrait in portraits.Take(MAX_VERSUS_DISPLAYHERO))
            portrait.Node.IsActive = false;
        var strongest = heroes
            .OrderByDescending(hero => hero.CombatPower)
            .Take(Math.Min(MAX_VERSUS_DISPLAYHERO, portraits.Length));
        foreach (var (hero, portrait) in strongest.Zip(portraits))
        {
            var talk = Tables
                .HeroDirectionInfo.Get(
                    HeroData.GetHeroDirectionIndex(hero.HeroIndex, hero.CostumeIndex),
                    "TalkPortrait"
                )
                .Value;
            // A hero whose picture does not load leaves its portrait hidden, and the next hero
            // does not move up into the place.
            if (
                ResourceManager.Instance.Load<Texture>(
                    ResourceManager.GetHeroTalkPortraitPath(talk),
                    RESOURCE_GROUP.USE_INSTANT
                )
                is not { } texture
            )
                continue;
            portrait.Texture = texture;
            portrait.Node.IsActive = true;
        }
    }

    /// <summary>
    /// The portrait is first put at its rest plus the offset, then tweened back by the same amount:
    /// with a rest of 110 and an offset of -1000 it starts at -890 and ends at 110. LocalPosition
    /// is read after the jump, so the two statements must keep their order. Before OnStarted has
    /// filled the rest positions the zip is empty and nothing moves.
    /// </summary>
    static void SlideIn(RawImage[] portraits, Vector2[] rest, float from)
    {
        foreach (var (portrait, at) in portraits.Zip(rest))
        {
            portrait.Box.AnchoredPosition = at + new Vector2(from, 0);
            UITween.MoveToLocalPosition(
                portrait.Node,
                portrait.Node.LocalPosition - new Vector3(from, 0, 0),
                VersusSlideSeconds
            );
        }
    }

    void ShowWinRates()
    {
        var users = Room.JRoomInfo.Peek("Users").Childs.ToList();
        var myName = MyAccountInfo.Instance.Nickname.Value;
        var me = users.Find(user => user.Peek("Nickname").Value == myName) ?? JSONNode.Missing;
        var other = users.Find(user => user.Peek("Nickname").Value != myName) ?? JSONNode.Missing;
        Util.SetRandomArenaAllRateText(
            _versus.MyRandomArenaAllRateText,
            me.Peek("RandomArenaCount").AsInt,
            me.Peek("RandomArenaWinCount").AsInt
        );
        Util.SetRandomArenaAllRateText(
            _versus.EnemyRandomArenaAllRateText,
            other.Peek("RandomArenaCount").AsInt,
            other.Peek("RandomArenaWinCount").AsInt
        );
    }

    static void ShowAsMercenary(MasterIcon icon, JSONNode user)
    {
        icon.EnableClickTooltip = false;
        icon.InitAsMercenary(user["Nickname"].Value, user["Level"].AsInt, user["Icon"].Value);
        // The level stands beside it in words.
        icon.ShowLevel(false);
    }

    /// <summary>The badge alone: the versus screen names no grade.</summary>
    static void ShowGrade(GradeIcon icon, JSONNode user)
    {
        icon.InitForArena(user["ArenaGrade"].AsInt);
        icon.GradeNameText.SetActive(false);
    }

    /// <summary>
    /// Blanks the name and mark at once, then lets the watch fill them whenever the guild's data is
    /// updated, which may be after the screen is up.
    /// </summary>
    void FollowGuild(string guildId, CustomText name, GuildMarkIcon mark)
    {
        name.SetText("");
        mark.Clear();
        // A player in no guild has no guild's line: the band holds the name and the team alone.
        if (name.Node.Parent is { } line)
            line.IsActive = guildId != "";
        var guild = GuildInfoManager.GetGuildInfo(guildId);
        // Kept in guildWatches so that OnDestroyed can end the watch; otherwise a later update
        // could write into a destroyed text.
        guildWatches.Add(
            guild
                .GuildInfoUpdated.Watch(_ =>
                {
                    name.SetText(Markup.Literal(guild.GuildName));
                    mark.SetByGuildInfo(guild);
                })
                .WhileEnabled(this)
        );
    }
}
