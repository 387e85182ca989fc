namespace Verdanel.LocalWorld;

/// <summary>
/// A hero's rune slots: putting a rune from the inventory into an empty slot of its colour, taking one off for gold,
/// and drawing the slots' colours again for magic gems.
/// </summary>
sealed class HeroRunes : Feature
{
    const string RuneType = "Rune";

    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/rune/put", Put);
        routes.Post("/user/hero/rune/take-off", TakeOff);
        routes.Post("/user/hero/rune-slots/refresh", Refresh);
    }

    static void Put(Call call)
    {
        var (player, hero) = (call.Player, HeroOf(call));
        var slot = SlotOf(call, hero);
        var stack = player.Belongings.Products[call.Request.Text("RuneId")];
        Refusal.If(stack.Type != RuneType, "NotFoundRune");
        var rune = call.Tables["RuneInfo"][stack.Index];
        Refusal.If(rune.Text("SlotType") != hero.Runes[slot].SlotType, "InvalidRuneSlotType");
        Refusal.If(hero.Runes[slot].Index != "", "AlreadyEquippedRuneSlot");

        player.Take(new Goods(RuneType, stack.Index));
        Change(call, hero, slot, hero.Runes[slot] with { Index = rune.Key });
    }

    static void TakeOff(Call call)
    {
        var (player, hero) = (call.Player, HeroOf(call));
        var slot = SlotOf(call, hero);
        var index = hero.Runes[slot].Index;
        Refusal.If(index == "", "EmptyRuneSlot");

        var grade = call.Tables["RuneInfo"][index].Int("EvolveGrade");
        var costs = call.Tables.UserConfig.Value<int[]>("GoldCostWhenOffRuneByEvolveGrade");
        player.Take(Goods.Of(Currency.Gold, costs[Math.Clamp(grade - 1, 0, costs.Length - 1)]));
        player.Grant(new Goods(RuneType, index));
        Change(call, hero, slot, hero.Runes[slot] with { Index = "" });
    }

    /// <summary>
    /// Every slot gets a colour drawn anew. A rune keeps its slot while the colour stays; one whose slot changes colour
    /// goes back to the inventory, so that no slot ever holds a rune of another colour and nothing is lost.
    /// </summary>
    static void Refresh(Call call)
    {
        var (player, hero) = (call.Player, HeroOf(call));
        Refusal.If(hero.Runes.Length == 0, "NotFoundRuneSlot");
        player.Take(Goods.GemCost(call.Tables, call.Tables.UserConfig.Value<string>("RuneSlotRefreshMagicGemCost")));

        var drawn = RuneSlot.Draw(call);
        var slots = new RuneSlot[hero.Runes.Length];
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var (old, colour) = (hero.Runes[slot], drawn[slot % drawn.Length].SlotType);
            if (old.Index != "" && old.SlotType != colour)
                player.Grant(new Goods(RuneType, old.Index));
            slots[slot] = old.SlotType == colour ? old : new RuneSlot(colour);
        }
        hero.Runes = slots;
        hero.UpdatedAt = call.Now;
    }

    static OwnedHero HeroOf(Call call) => call.Player.Belongings.Heroes[call.Request.Text("HeroId")];

    static int SlotOf(Call call, OwnedHero hero)
    {
        var slot = call.Request.Int("Slot");
        Refusal.If(slot < 0 || slot >= hero.Runes.Length, "InvalidRuneSlot");
        return slot;
    }

    static void Change(Call call, OwnedHero hero, int slot, RuneSlot changed)
    {
        hero.Runes = [.. hero.Runes.Select((old, position) => position == slot ? changed : old)];
        hero.UpdatedAt = call.Now;
    }
}
