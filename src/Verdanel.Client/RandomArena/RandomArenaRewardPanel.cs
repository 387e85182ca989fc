using Verdanel.Client.Guide;
using Verdanel.Client.Shop;

namespace Verdanel.Client.Modes;

/// <summary>
/// The reveal of the rewards that a receive request brought: a box opens, then the rewards are dealt as cards round a
/// circle, heroes and equipment face down, and the player turns them one by one or all at once before confirming.
/// </summary>
public sealed partial class RandomArenaRewardPanel : RandomArenaSubPanel
{
    const double BoxSeconds = 2.2;
    const double SkipCheckSeconds = 0.1;
    const float DealSeconds = 1;
    static readonly Vector2 DealFrom = new(1.9f, -51);

    public Action? OnRewardReceiveCompleted;
    public ExtendButton OpenAllCardButton = null!;
    public ExtendButton ConfirmRewardButton = null!;
    public Node UIFX_SummonTemple_Material = null!;
    public ProductCard[] ProductCards = [];
    public Node ProductCardCenterPosition = null!;
    public float RadiusOfProductCardPosition = 175;

    bool isSkip;

    public bool IsSkip => isSkip;

    /// <summary>The cards' homes of the last reveal, in reward order.</summary>
    public Vector2[] Places { get; private set; } = [];

    protected override void OnCreated()
    {
        UIFX_SummonTemple_Material.SetActive(false);
        foreach (var card in ProductCards)
        {
            if (card.Node.Get<ClipPlayer>() is { } clips)
                clips.IsEnabled = false;
            card.SetActive(false);
            var opened = card;
            card.CardBackButton.Clicked.Watch(() => StartRoutine(Routine_OpenCard(true, [opened]))).WhileAlive(this);
        }
        OpenAllCardButton.Clicked.Watch(() => StartRoutine(Routine_OpenCard(false, ProductCards))).WhileAlive(this);
        FitFan();
        Screen.Resized.Watch(_ => FitFan()).WhileAlive(this);
    }

    void FitFan()
    {
        var scale = FanScale(Screen.CanvasSize);
        Cards.LocalScale = new(scale, scale, 1);
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        GuideManager.TellEvent("RandomArenaRewardPanelClosed");
    }

    /// <summary>Lays the cards out for the reply's rewards and starts the reveal.</summary>
    public void Init(JSONNode data, int winCount, bool isPracticeReward)
    {
        isSkip = false;
        UIFX_SummonTemple_Material.SetActive(false);
        OpenAllCardButton.SetActive(false);
        ConfirmRewardButton.SetActive(false);
        foreach (var card in ProductCards)
        {
            card.SetActive(false);
            card.Clear();
            Tween.Stop(card.Node);
        }
        var rewards = data["Rewards"].Childs.ToList();
        Places = RandomArenaRules.CardPlaces(
            rewards.Count,
            ProductCards.Length,
            ProductCardCenterPosition.Box.AnchoredPosition,
            RadiusOfProductCardPosition
        );
        for (var i = 0; i < Places.Length; i++)
            ProductCards[i].Node.Box.AnchoredPosition = Places[i];
        StartRoutine(Routine_ShowReward(rewards));
    }

    IEnumerator<Wait> Routine_ShowReward(List<JSONNode> rewards)
    {
        // The box ends by itself once its sparks have gathered; a skip hides it at once.
        Util.PlayUIFX(UIFX_SummonTemple_Material, true).WhileEnabled(this);
        SoundManager.PlayUI("UI_SummonTemple_Box");
        // It looks for a skip every tenth of a second, and ends on the clock, not after a count of tenths.
        var end = Time.Seconds + BoxSeconds;
        while (Time.Seconds < end && !isSkip)
            yield return Wait.UntilGameTime(Math.Min(end, Time.Seconds + SkipCheckSeconds));
        if (isSkip)
            UIFX_SummonTemple_Material.SetActive(false);

        for (var i = 0; i < Places.Length; i++)
        {
            var (card, reward, home) = (ProductCards[i], rewards[i], Places[i]);
            card.Clear();
            card.Init(reward);
            StarsUnderFace(card);
            card.SetActive(true);
            card.Node.Box.AnchoredPosition = DealFrom;
            Tween
                .Value(card.Node, DealFrom, home, DealSeconds, at => card.Node.Box.AnchoredPosition = at)
                .With(Ease.OutBack);
            if (reward["Type"].Value is not ("Hero" or "Equipment"))
                card.OpenCardImmediately();
        }
        isSkip = true;
        CheckAllCardOpened();
        ConfirmRewardButton.SetActive(true);
    }

    IEnumerator<Wait> Routine_OpenCard(bool isShowHeroSummonEffect, IEnumerable<ProductCard> cards)
    {
        foreach (var card in cards.ToList())
        {
            if (!card.Node.IsActive || card.IsCardOpened)
                continue;
            yield return Wait.For(card.OpenCard(isShowHeroSummonEffect));
        }
        yield return Wait.Seconds(0.4f);
        CheckAllCardOpened();
    }

    /// <summary>Whether no dealt card is still face down; the open-all button shows while one is.</summary>
    public bool CheckAllCardOpened()
    {
        var allOpen = !ProductCards.Any(card => card.Node.IsActive && !card.IsCardOpened);
        OpenAllCardButton.SetActive(!allOpen);
        return allOpen;
    }

    /// <summary>The back arrow or key: it cuts the box short, then opens all cards, then confirms.</summary>
    public void OnBackward()
    {
        if (!isSkip)
        {
            isSkip = true;
            return;
        }
        if (CheckAllCardOpened())
            ConfirmRewardButton.Press();
        else
            OpenAllCardButton.Press();
    }

    // A hero's portrait on a reward card stands a little smaller at the top of its room, its stars under it in the room
    // it leaves, clear of the face.
    const float HeroInset = 6;

    static void StarsUnderFace(ProductCard card)
    {
        if (card.ProductIconContainer.GetBelow<HeroIcon>() is not { } hero)
            return;
        hero.StarsBelow().Node.Box.Fill(new Insets(HeroInset, 0, HeroInset, 2 * HeroInset));
    }
}
