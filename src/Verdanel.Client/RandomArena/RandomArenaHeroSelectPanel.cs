/*
 * Leads the player through picking a run's heroes. Init takes the run's data and
 * UpdateHeroCardList deals the next offers from its pool; a click sends the choice, and OnPicked
 * takes the heroes from the reply, then deals again or raises OnHeroSelectCompleted. The hero
 * list's CurrentPosition decides which part of the pool is offered, so the list has to be filled
 * before the cards are dealt.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The hero pick: three cards at a time from the run's pool, one of them marked for the positions that the picks so far
/// have left short, until ten heroes are picked; then the screen goes on to team selection.
/// </summary>
public sealed class RandomArenaHeroSelectPanel : RandomArenaSubPanel
{
    public Action? OnHeroSelectCompleted;
    public RandomArenaHeroList RandomArenaHeroList = null!;
    public Template<RandomArenaHeroCardListItem> RandomArenaHeroCardListItemTemplate =
        TemplateOf<RandomArenaHeroCardListItem>();
    public Node RandomArenaHeroCardListItemContainer = null!;

    readonly List<RandomArenaHeroCardListItem> _cards = [];

    public JSONNode RandomArenaData { get; private set; } = new JSONClass();

    public IReadOnlyList<RandomArenaHeroCardListItem> RandomArenaHeroCardListItems => _cards;

    static BattlePositionType Formation => Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.RandomArena);

    protected override void OnCreated()
    {
        for (var i = 0; i < ConstVar.RANDOM_ARENA_HERO_CARD_COUNT_PER_SELECTION; i++)
        {
            var card = RandomArenaHeroCardListItemTemplate.Spawn(RandomArenaHeroCardListItemContainer);
            card.ClearUI();
            // The watch holds the card and not a hero: OnClickSelect reads the card's HeroIndex at
            // the click, so one watch serves the offers of all later picks.
            card.SelectHeroButton.Clicked.Watch(() => OnClickSelect(card)).WhileAlive(this);
            _cards.Add(card);
        }
    }

    public override void ClearUI()
    {
        RandomArenaData = new JSONClass();
        RandomArenaHeroList.ClearUI();
        ClearHeroCardList();
    }

    public void Init(JSONNode data)
    {
        RandomArenaData = data;
        RandomArenaHeroList.Init(data["Heroes"], false);
        UpdateHeroCardList();
    }

    public void ClearHeroCardList() => _cards.ForEach(card => card.ClearUI());

    /// <summary>The next pick's three offers, and the mark on the one that the company needs most.</summary>
    public void UpdateHeroCardList()
    {
        var pick = RandomArenaHeroList.CurrentPosition;
        var pool = RandomArenaData["HeroIndexPool"];
        var positions = new List<string>();
        for (var i = 0; i < _cards.Count; i++)
        {
            // The pool lists the offers pick after pick, as many in a row as there are cards: with
            // three cards, the pick at position 4 reads entries 12 to 14.
            var hero = pool[pick * _cards.Count + i].Value;
            _cards[i].UpdateUI(hero);
            positions.Add(Tables.HeroInfo.Get(hero, "RecommendPosition").Value);
        }
        var config = Tables.RandomArenaConfigInfo;
        var defaults = config
            .GetArray("RandomArenaRecommendDefaultScore")
            .Childs.Select(entry => (entry["RecommendPosition"].Value, entry["DefaultScore"].AsInt))
            .ToList();
        // A hero entry without an index yields null in its place instead of a lookup in the table
        // with an empty key.
        var picked = RandomArenaData["Heroes"]
            .Childs.Select(hero =>
                hero["Index"].Exists ? Tables.HeroInfo.Get(hero["Index"].Value, "RecommendPosition").Value : null
            );
        var recommended = RandomArenaRules.RecommendedCard(
            positions,
            picked,
            defaults,
            config.GetRandomArenaRecommendPenaltyScore()
        );
        // The result is an index into positions, which were added in card order, so it names a
        // card. Going over the whole row also takes the mark off the others.
        for (var i = 0; i < _cards.Count; i++)
            _cards[i].SetRecommend(i == recommended);
    }

    void OnClickSelect(RandomArenaHeroCardListItem card)
    {
        var heroIndex = card.HeroIndex;
        // Asks the account's data rather than this panel's copy of the run. A hero already picked
        // gives a message and sends no request.
        if (MyAccountInfo.Instance.RandomArenaData.Value["Heroes"].Childs.Any(hero => hero["Index"].Value == heroIndex))
        {
            DialogManager.Instance.CreateMessage("RandomArena_AlreadySelectedHero");
            return;
        }
        // Keeps a second click on this card from sending the pick twice; UpdateUI opens the button
        // again with the next offer.
        card.SelectHeroButton.IsInteractable = false;
        // The request takes a position on the formation's map, not the number of the pick, so the
        // slot is translated first.
        var position = Util.HeroPositionSlotToMapPosition(Formation, RandomArenaHeroList.CurrentPosition);
        HTTPNetworkManager
            .Instance.SelectRandomArenaHero_AsObservable(position, heroIndex)
            .UntilDisabled(this)
            .Watch(OnPicked, _ => { });
    }

    void OnPicked(JSONNode reply)
    {
        var heroes = reply["Heroes"];
        // UpdateHeroCardList reads the picked heroes from this node to choose the recommended
        // card, so it needs the new list before the next deal.
        RandomArenaData["Heroes"] = heroes;
        // Also moves CurrentPosition to the new count. Dealing before this would offer the same
        // part of the pool again.
        RandomArenaHeroList.Init(heroes, false);
        ClearHeroCardList();
        // With ten heroes to pick, a reply with nine deals the last offer, and one with ten leaves
        // the cards empty and ends the pick.
        if (heroes.Count < ConstVar.RANDOM_ARENA_HERO_COUNT)
            UpdateHeroCardList();
        else
            OnHeroSelectCompleted?.Invoke();
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Column(
                    Space.Tiny,
                    Title("{RandomArena_PickTitle}").Centered().Outlined(),
                    Caption("{RandomArena_PickHint}").Centered().Outlined()
                ),
                Row(Space.Large)
                    .Named(nameof(RandomArenaHeroCardListItemContainer))
                    .As(out RandomArenaHeroCardListItemContainer)
                    .Align(Anchor.Center),
                Make(out RandomArenaHeroList).Skinned(Skin.Veil).Pad(Space.Small).Align(Anchor.Center)
            )
            .Align(Anchor.Center)
            .Pad(Space.Medium);
}
