/*
 * Shows one campaign stage as a list row and leads from it to the team selection for that stage.
 * Init must run before a tap, since it stores the stage, lock state, reward info and tab that the
 * tap handler reads later. OnClickStart then checks what could forbid the shortcut, and
 * PrepareTeamSelection passes the stored stage, with a place to return to, to GameReadyPanel.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>A campaign stage where a hero's material can be won, with a shortcut to it.</summary>
public sealed class RewardGameListItem : Component
{
    public CustomText ActGameIndex = null!;
    public CustomText GameName = null!;
    public ExtendButton StartButton = null!;
    public ExtendButton LockButton = null!;
    public Node[] CampaignDifficultyObject = null!;
    public Node AlphaCover = null!;

    (CampaignDifficulty Difficulty, int Act, int Slot, string PveGameIndex) stage;
    JSONNode rewardInfo = JSONNode.Missing;
    HeroManageType heroManageType;
    bool locked;

    public void Init(
        CampaignDifficulty campaignDifficulty,
        int actIndex,
        int gameSlot,
        string pveGameIndex,
        bool locked,
        JSONNode rewardInfo,
        HeroManageType heroManageType
    )
    {
        stage = (campaignDifficulty, actIndex, gameSlot, pveGameIndex);
        (this.locked, this.rewardInfo, this.heroManageType) = (locked, rewardInfo, heroManageType);
        // Leaves on only the marker whose position equals the difficulty's number, so a value of 2
        // shows the third. Layout must therefore build the markers in the order of the enum's
        // values.
        foreach (var (i, marker) in CampaignDifficultyObject.Index())
            marker.IsActive = i == (int)campaignDifficulty;
        // The slot counts from 0 but is shown from 1: act 3, slot 4 reads "3-5".
        ActGameIndex.Value = $"{actIndex}-{gameSlot + 1}";
        GameName.Value = Tables.PveGameInfo.Get(pveGameIndex, "Name").Value;
        StartButton.SetActive(!locked);
        // The cover and the lock button go together, opposite to the start button, so one of the
        // two buttons shows at a time.
        LockButton.Node.IsActive = AlphaCover.IsActive = locked;
    }

    /// <summary>
    /// Serves both the start and the lock button, so a tap on a locked row arrives here too and
    /// gets a message. The menu's unlock condition is checked first, then the stage's lock, then a
    /// campaign running in the background.
    /// </summary>
    public void OnClickStart()
    {
        if (!MenuConfigManager.Instance.CheckUnlockCondition("PromotionMaterialLink", true))
            return;
        if (locked)
            DialogManager.Instance.CreateMessage("campaign_incomplete");
        else if (MyAccountInfo.Instance.CampaignBackgroundPlay.Value["Started"].AsBool)
            DialogManager.Instance.CreateMessage("CannotUseShortCut_ForBackgroundPlayIsGoing");
        else
        {
            // GameReadyPanel gets its stage before it is shown.
            PrepareTeamSelection();
            PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
        }
    }

    /// <summary>A row's height: its buttons and the row's padding above and below them.</summary>
    public const float RowHeight = ButtonSize + 2 * Space.Small;

    /// <summary>
    /// Sizes the lock button and feeds RowHeight, so changing it changes both.
    /// </summary>
    const float ButtonSize = 38;

    protected override Node Layout() =>
        ListRow(
                Stack(Repeat(out CampaignDifficultyObject, EnumTable<CampaignDifficulty>.Members.Length, Marker))
                    .Width(112),
                Strong(out ActGameIndex).Width(52),
                Label(out GameName).Shrinking().Grow(),
                Cover().As(out AlphaCover),
                SmallButton(out StartButton, "{RewardGameList_Go}", OnClickStart, skin: Skin.MainButton),
                IconButton(out LockButton, Symbol.Lock, OnClickStart, size: ButtonSize)
            )
            .MinWidth(420);

    /// <summary>
    /// The doubled braces leave single ones in the text, giving a key such as "{Campaign_X}" for a
    /// difficulty named X. Colours wrap round after five, so a difficulty numbered 5 would be green
    /// again.
    /// </summary>
    static Node Marker(int difficulty)
    {
        Color[] colors = [Palette.Green, Palette.Blue, Palette.DarkGold, Palette.Violet, Palette.Red];
        return Badge($"{{Campaign_{(CampaignDifficulty)difficulty}}}", colors[difficulty % colors.Length]);
    }

    void PrepareTeamSelection()
    {
        if (heroManageType is not (HeroManageType.Promotion or HeroManageType.Evolve or HeroManageType.Awakening))
        {
            Log.Error("RewardGameListItem is on a tab whose material stages it cannot open: " + heroManageType);
            return;
        }
        var (difficulty, act, slot, pveGameIndex) = stage;
        // Stars are read at the tap rather than in Init, so they reflect the account at that
        // moment.
        var stars = MyAccountInfo.Instance.GetStarCount(difficulty, act, slot);
        // The hero management screen reopens this tab, and its material slot, once the player is back. The combination
        // screen's catalogue shows the same stages with no hero in hand, and then there is nothing to go back to.
        var returnTo = HeroManagePanel.InstanceOrNull is { Node.IsLive: true } heroes
            ? new LoadScene.LastSceneData(LAST_SCENE.HeroManage, heroes.ReturnState(heroManageType))
            : new LoadScene.LastSceneData(LAST_SCENE.NONE, []);
        // The slot goes on as stored, counted from 0, unlike the number shown in the row.
        GameReadyPanel.Instance.Init(
            GAME_MODE.Campaign,
            returnTo,
            difficulty,
            $"{act}",
            slot,
            pveGameIndex,
            stars,
            rewardInfo
        );
    }
}
