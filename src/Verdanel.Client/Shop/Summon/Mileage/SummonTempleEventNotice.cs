/*
 * Shows a card that lists the summon temple events open to the account. While the component is
 * enabled, a change in the account's TimeEventDatas runs Rebuild, which empties Container, takes a
 * list of string keys from GetOpenedSummonTempleTimeEvent and spawns a line from EventNameTemplate
 * for each key, or for each running event behind the premium key. With no keys, the frame and the
 * title are hidden as well.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>A line for each summon temple event that runs now, rebuilt whenever the account's time events change.</summary>
public sealed class SummonTempleEventNotice : Component
{
    public Image BackImage = null!;
    public Node Container = null!;
    public Node TitleRow = null!;
    /// <summary>
    /// The template is switched off, and AddLine switches each copy on after spawning it.
    /// </summary>
    public Template EventNameTemplate = new(
        "EventName",
        () => Row(Space.Small, Icon(Symbol.Sparkle, 16).AlignSelf(Anchor.Top), Caption("").Wrapping().Grow())
    )
    {
        IsActive = false,
    };

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Read back from the spawned nodes at each call, so it needs no list kept in step with
    /// Container; the search takes in inactive nodes too.
    /// </summary>
    public IReadOnlyList<string> Lines =>
        [.. Container.Children.Select(line => line.GetBelow<CustomText>(includeInactive: true)!.Value)];

    // A small framed card: its title, then a line with a spark for each event.
    protected override Node Layout() =>
        Stack(
                Plate(Skin.Tooltip).As(out BackImage).Fill(),
                Column(
                        Space.Small,
                        Row(
                                Space.Small,
                                Icon(Symbol.Bell, 20),
                                Strong("{SummonTempleEventNotice_Title}").Colored(Palette.Title)
                            )
                            .As(out TitleRow),
                        Column(Space.Tiny).Wire(out Container)
                    )
                    .Pad(Space.Medium)
            )
            .Width(320);

    /// <summary>
    /// The watch is tied to the enabled state, so changes do not rebuild the lines of a disabled
    /// notice.
    /// </summary>
    protected override void OnEnabled() => Account.TimeEventDatas.Watch(_ => Rebuild()).WhileEnabled(this);

    void Rebuild()
    {
        // The old lines go first, or each change would add another set beneath them.
        Container.DestroyChildren();
        var opened = GetOpenedSummonTempleTimeEvent();
        foreach (var entry in opened)
        {
            // The premium key stands once in the list however many premium events run, so it is
            // expanded here: two such events give one key but two lines. Another entry completes a
            // translation key, as in SummonTempleTimeEventName_SummonTempleMileageMultiply.
            if (entry == nameof(SummonTempleType.PremiumTemple))
                foreach (var premium in ActiveTempleEvents(nameof(SummonTempleType.PremiumTemple)))
                    AddLine(PremiumLine(premium));
            else
                AddLine(CustomText.translateText("{SummonTempleTimeEventName_" + entry + "}"));
        }
        BackImage.IsEnabled = opened.Count > 0;
        TitleRow.IsActive = opened.Count > 0;
    }

    void AddLine(string text)
    {
        var line = EventNameTemplate.Spawn(Container);
        line.IsActive = true;
        // The text arrives already translated, so it goes in as a literal and not as a key.
        line.GetBelow<CustomText>(includeInactive: true)!.SetText(Markup.Literal(text));
    }

    /// <summary>A starfall's own tooltip, else the names of the heroes that it features.</summary>
    static string PremiumLine(TimeEventState premium)
    {
        var index = premium.TimeEventData["CustomParams"]["SummonTempleEventIndex"].Value;
        var row = JSONManager.GetSJObject("SummonTempleEventInfo", true).Peek(index);
        if (row["LobbyTooltip"].Value is { Length: > 0 } tooltip)
            return CustomText.translateText(tooltip);
        // Each name is translated before the join, because the joined names enter the outer
        // sentence as a literal.
        var names = row["HeroIndices"]
            .Childs.Select(hero => CustomText.translateText(Tables.HeroInfo.Get(hero.Value, "SName").Value));
        return CustomText.translateTextWithParams(
            "{SummonTempleTimeEventName_PremiumTemple}",
            Markup.Literal(Util.JoinByLanguage(SystemSetting.SystemLanguage, names))
        );
    }

    /// <summary>
    /// The type is compared as text, so it must be spelt just as in the event's CustomParams;
    /// callers pass enum names or the keys of the temple table.
    /// </summary>
    static List<TimeEventState> ActiveTempleEvents(string type) =>
        Account.GetTimeEventsBy(
            TimeEventWhat.SummonTemple,
            true,
            state => state.TimeEventData["CustomParams"]["SummonTempleType"].Value == type
        );

    /// <summary>
    /// What runs now: each temple type whose tab an event opens, the two kinds of mileage bonus, and the event index
    /// of the first gear temple event.
    /// </summary>
    public static List<string> GetOpenedSummonTempleTimeEvent()
    {
        List<string> opened = [];
        // The first row speaks for its whole type, as the flag on later rows is not read; the type
        // also needs a running event.
        foreach (var (type, rows) in Tables.SummonTempleInfo.SummonTempleInfosGroupingByType)
            if (rows[0]["UseTimeEventForNewTab"].AsBool && ActiveTempleEvents(type).Count > 0)
                opened.Add(type);
        foreach (
            var bonus in new[]
            {
                TimeEventWhat.SummonTempleMileageMultiply,
                TimeEventWhat.SummonTempleMileageRewardMultiply,
            }
        )
            if (Account.GetTimeEventsBy(bonus, true).Count > 0)
                opened.Add(bonus.ToString());
        // The pattern matches a list of one or more events and takes the first. This entry is an
        // event index rather than a type name, so its line's translation key ends in that index.
        if (ActiveTempleEvents(nameof(SummonTempleType.GearTemple)) is [var gear, ..])
            opened.Add(gear.TimeEventData["CustomParams"]["SummonTempleEventIndex"].Value);
        return opened;
    }
}
