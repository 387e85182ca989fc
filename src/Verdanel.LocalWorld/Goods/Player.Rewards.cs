/*
 * Turns rewards into changes to the player's belongings, wallet, level or mail, and into the list
 * that a reply shows. Grant drops counts of zero or less and hands the rest in order to GrantOne,
 * which chooses a handler by type. Random boxes, custom rewards and property packages unfold into
 * further goods that go back through Grant, so they may nest. Parcels and select boxes end in the
 * mailbox instead.
 */
namespace Verdanel.LocalWorld;

partial class Player
{
    /// <summary>
    /// Gives rewards of any type, and returns what a reply lists as "Rewards": boxes opened, and each hero, piece of
    /// equipment and costume by itself with its id. A full inventory loses nothing: see <see cref="RequireSpace"/>.
    /// </summary>
    public List<Goods> Grant(params IEnumerable<Goods> rewards) =>
        [.. rewards.Where(reward => reward.Count > 0).SelectMany(GrantOne)];

    /// <summary>
    /// The named types are tried before the currencies, and whatever is left counts as a stacked
    /// product. A random box is repeated by its count because OpenBox ignores the count: 3 boxes
    /// make 3 separate draws. A custom reward's count replaces the one in its row.
    /// </summary>
    List<Goods> GrantOne(Goods reward) =>
        reward.Type switch
        {
            "Exp" => [AddExp(reward)],
            "Hero" => Each(reward, AddHero),
            "Equipment" => Each(reward, AddEquipment),
            "Costume" => Each(reward, AddCostume),
            "RandomBox" => Grant(Enumerable.Repeat(reward, reward.Count).SelectMany(OpenBox)),
            "CustomReward" => Grant(PropertyOf(RowOf(reward)) with { Count = reward.Count }),
            "PropertyPackage" => Grant(ContentsOf(reward)),
            "ParcelPackage" => [SendByMail(reward, ContentsOf(reward))],
            "SelectBox" => Each(reward, box => SendByMail(box, [box])),
            _ when Enum.TryParse(reward.Type, out Currency currency) => [AddCurrency(currency, reward)],
            _ => [AddProduct(reward)],
        };

    /// <summary>
    /// A count of 3 becomes three calls with a count of 1, run one after another, so that each
    /// thing gets its own entry in the reply.
    /// </summary>
    static List<Goods> Each(Goods reward, Func<Goods, Goods> add) =>
        [.. Enumerable.Repeat(reward with { Count = 1 }, reward.Count).Select(add)];

    Goods AddExp(Goods reward)
    {
        Levels.AddExp(this, reward.Count);
        return reward;
    }

    Goods AddCurrency(Currency currency, Goods reward)
    {
        var most = currency == Currency.RaidToken ? Tables.UserConfig.Value<int>("RaidTokenMax") : int.MaxValue;
        // With a limit of 10, an amount of 8 and a reward of 5, only 2 are added; an amount
        // already past the limit adds 0 and takes nothing away.
        var added = Math.Clamp(most - Amount(currency), 0, reward.Count);
        State<Wallet>()[currency] += added;
        return reward with { Count = added };
    }

    Goods AddProduct(Goods reward)
    {
        var stack = StackOf(reward);
        // A new stack starts at 0, since the addition below serves new and old stacks alike.
        if (stack == null)
            Belongings.Products.Add(
                stack = new()
                {
                    Id = NewId(),
                    Type = reward.Type,
                    Index = RowOf(reward).Key,
                    Count = 0,
                }
            );
        // Stops at int.MaxValue instead of overflowing to a negative count.
        stack.Count += Math.Min(reward.Count, int.MaxValue - stack.Count);
        return reward with { Id = stack.Id };
    }

    // A hero's reward names its kind and grade together.
    Goods AddHero(Goods reward)
    {
        // The reward's index is a key of HeroEvolveInfo, while the hero keeps the HeroInfo key
        // found through that row.
        var grade = Tables["HeroEvolveInfo"][reward.Index];
        var kind = Tables["HeroInfo"][grade.Text("HeroIndex")];
        var hero = new OwnedHero
        {
            Id = NewId(),
            Index = kind.Key,
            EvolveGrade = grade.Int("EvolveGrade"),
            SkillLevels = [.. kind.List<string>("ActiveSkillIndices").Select(_ => 1)],
            Runes = RuneSlot.Draw(Call),
        };
        Belongings.Heroes.Add(hero);
        HeroCollections.Collect(this, hero.Index, hero.EvolveGrade);
        EventCalendar.Remeasure(this);
        return reward with { Id = hero.Id };
    }

    Goods AddEquipment(Goods reward)
    {
        var piece = new OwnedEquipment
        {
            Id = NewId(),
            Index = RowOf(reward).Key,
            Level = 1,
            Options = EquipmentOptionRolls.ForNewPiece(Call, reward.Index),
            CreatedAt = Call.Now,
        };
        Belongings.Equipments.Add(piece);
        return reward with { Id = piece.Id };
    }

    Goods AddCostume(Goods reward)
    {
        // Of two equal costumes in one reward, the first is added and the second comes back as its
        // duplicate.
        if (Belongings.Costumes.Find(costume => costume.Index == reward.Index) is { } owned)
            return reward with { Id = owned.Id, Duplicate = true };
        var costume = new OwnedCostume { Id = NewId(), Index = RowOf(reward).Key };
        Belongings.Costumes.Add(costume);
        return reward with { Id = costume.Id };
    }

    /// <summary>
    /// Two packages with a part of 5 give 10 of it; a product beyond int.MaxValue is refused with
    /// "InvalidCount".
    /// </summary>
    IEnumerable<Goods> ContentsOf(Goods package) =>
        RowOf(package).List<Goods>("Rewards").Select(part => part * package.Count);

    // The mailbox is also the only place where a player can choose from a select box.
    Goods SendByMail(Goods reward, IEnumerable<Goods> contents)
    {
        foreach (var goods in contents)
            Mail.Send(this, "A reward for you", goods);
        return reward;
    }

    // One draw from each of the box's groups.
    IEnumerable<Goods> OpenBox(Goods box) =>
        from boxGroup in RowOf(box).List<BoxGroup>("Groups")
        let outcomes = Tables["RandomBoxPropertyInfo"].Rows.Where(row => row.Text("GroupIndex") == boxGroup.GroupIndex)
        select PropertyOf(Call.Random.Pick([.. outcomes], outcome => outcome.Get<double?>("Weight") ?? 1));

    static Goods PropertyOf(Row row) =>
        new(row.Text("PropertyType"), row.Text("PropertyIndex"), row.Int("PropertyCount"));

    /// <summary>
    /// The type names the table, so "Equipment" is looked up in EquipmentInfo.
    /// </summary>
    Row RowOf(Goods goods) => Tables[$"{goods.Type}Info"][goods.Index];

    sealed record BoxGroup(string GroupIndex);
}
