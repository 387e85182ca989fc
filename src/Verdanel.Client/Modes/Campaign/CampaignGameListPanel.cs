using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The stages of the act that the campaign's screen has chosen. Rows are reused from one act to the next.</summary>
public sealed partial class CampaignGameListPanel : Component
{
    const float RowHeight = 86;
    const float RowSpacing = Space.Small;

    readonly CommonPoolManager _gameListItemPoolManager = new();
    readonly Template<GameListItem> rowTemplate = TemplateOf<GameListItem>(new(560, RowHeight));

    public Node GameListItemContainer = null!;
    public ScrollView Scroll = null!;
    public CustomText Title = null!;

    float laidRoom = -1;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The rows now shown, in slot order.</summary>
    public IEnumerable<GameListItem> Rows =>
        GameListItemContainer.Children.Where(row => row.IsActive).Select(row => row.Require<GameListItem>());

    protected override void OnCreated() =>
        CampaignPanel.SelectedActOrDifficultyChanged_Handler += OnSelectedActOrDifficultyChanged;

    protected override void OnDestroyed() =>
        CampaignPanel.SelectedActOrDifficultyChanged_Handler -= OnSelectedActOrDifficultyChanged;

    public void OnSelectedActOrDifficultyChanged(CampaignDifficulty campaignDifficulty, int actIndex)
    {
        UpdateUI(campaignDifficulty, actIndex);
        Guide.GuideManager.TellMoment($"CampaignGameListPanel_{campaignDifficulty}_ACT{actIndex}");
    }

    public void UpdateUI(CampaignDifficulty campaignDifficulty, int actIndex)
    {
        var act = Tables.CampaignInfo.Get(GetCampaignIndex(campaignDifficulty, actIndex));
        Title.SetText(act["Name"].Value);
        _gameListItemPoolManager.ReleaseAll(GameListItemContainer);
        var count = Tables.CampaignInfo.GetMaxGameCount(campaignDifficulty, actIndex);
        for (var slot = 0; slot < count; slot++)
        {
            var node = _gameListItemPoolManager.GetOrInstantiate(rowTemplate, true);
            if (node.Parent != GameListItemContainer)
                GameListItemContainer.AddChild(node);
            node.LocalScale = Vector3.One;
            node.SiblingIndex = slot;
            var state = Account.CanPlayCampaignGame(campaignDifficulty, actIndex, slot);
            var cleared = state == CANPLAY_CAMPAIGNGAME.CAN_CLEARED;
            node.Require<GameListItem>()
                .InitCampaign(
                    campaignDifficulty,
                    actIndex.ToString(CultureInfo.InvariantCulture),
                    slot + 1,
                    act["PveGameIndices"][slot].Value,
                    firstProductReward: !cleared,
                    locked: state < CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY,
                    starCount: cleared ? Account.GetStarCount(campaignDifficulty, actIndex, slot) : 0
                );
        }
    }

    /// <summary>
    /// A panel under the list, such as a company away, that takes the room left under the last whole row, so that no
    /// empty band stands between the list and it.
    /// </summary>
    public BackgroundPlayStatePanel? SpareTaker { get; set; }

    /// <summary>
    /// A gap under the frame that holds the list, which takes the room left under the last whole row while no panel
    /// under the list does, so that the frame ends under its last row and the painting shows below it.
    /// </summary>
    public Node? Foot { get; set; }

    // The list ends on a whole row: its view is as many rows as the room under the heading holds, and is laid again
    // whenever that room changes (another window, a company away, the bottom menu folding out). The room left under
    // the last row goes to the panel beneath it, if one is shown, and else under the frame.
    protected override void OnLateUpdate()
    {
        var taker = SpareTaker is { Node.IsLive: true } shown ? shown : null;
        var footRoom = Foot?.Box.Height ?? 0;
        var room = ListRoom.Box.Size.Y + (taker?.Spare ?? 0) + footRoom;
        if (room <= 0 || room == laidRoom && taker?.Spare == laidSpare)
            return;
        var rows = WholeRows(room);
        ListView.Box.MaxSize = ListView.Box.MaxSize with { Y = rows };
        taker?.Spread(room - rows);
        if (Foot is { } foot)
            foot.Box.Height = taker is null ? room - rows : 0;
        (laidRoom, laidSpare) = (room, taker?.Spare);
    }

    float? laidSpare;

    /// <summary>The height of as many whole rows as a room of this height holds, at least one.</summary>
    public static float WholeRows(float room)
    {
        const float pitch = RowHeight + RowSpacing;
        return MathF.Max(1, MathF.Floor((room + RowSpacing) / pitch)) * pitch - RowSpacing;
    }

    // The rows fade in whenever an act is chosen.
    IEnumerator<Wait> Appear()
    {
        var (group, start) = (Node.GetOrAdd<GroupAlpha>(), Time.RealSeconds);
        for (var done = 0f; done < 1; done = Math.Min(1, (float)(Time.RealSeconds - start) / 0.2f))
        {
            group.Alpha = 0.3f + 0.7f * done;
            yield return Wait.Frame;
        }
        group.Alpha = 1;
    }

    /// <summary>Scrolls to a slot (-1 for the top) and presses the start of the row of that stage, if one is named.</summary>
    public void ScrollAndClick(int slot, string? pveGameIndexForGameReadyPanel)
    {
        StopRoutine(nameof(Appear));
        StartRoutine(Appear(), nameof(Appear));
        slot = Math.Max(slot, 0);
        Scroll.Stop();
        // Near the act's end the slot cannot come to the top: the list then stops at the last whole row, so that no
        // row lies cut in half under the act's heading.
        Scroll.Node.Box.LayOutNow();
        const float pitch = RowHeight + RowSpacing;
        var lastWholeRow = MathF.Floor((Scroll.Range.Y + 1) / pitch) * pitch;
        Scroll.Offset = new(0, Math.Min(pitch * slot, lastWholeRow));
        if (string.IsNullOrEmpty(pveGameIndexForGameReadyPanel))
            return;
        foreach (var row in Rows.Where(row => row.PveGameIndex == pveGameIndexForGameReadyPanel).ToList())
            row.OnClickStart();
    }
}
