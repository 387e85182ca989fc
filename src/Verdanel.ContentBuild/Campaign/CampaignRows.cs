/*
 * Turns the recipe of lands and difficulties into rows and texts of the campaign. Write first
 * emits each land's names, then walks the difficulties, each of which points at one land and
 * replays its acts at its own strength and pay. An act becomes one row that lists its stages, and
 * a stage becomes a chain of rows, one to a wave. Difficulty and Stage hold the numbers from which
 * levels, prices and rewards are derived. Rows and texts refer to each other by keys built in
 * several methods, so a key's form must change everywhere at once.
 */
using Verdanel.ContentBuild.Skills;

namespace Verdanel.ContentBuild.Campaign;

/// <summary>
/// Writes every act of every difficulty. Enemies grow stronger along a land's stages and with its difficulty, and
/// what a stage pays grows with them; a point of stamina spent is a point of the account's experience.
/// </summary>
sealed class CampaignRows(YamlNode lands, JobOutput output)
{
    public const int StagesPerAct = 7;
    /// <summary>
    /// With seven stages, an act is worth 21 stars.
    /// </summary>
    const int StarsPerStage = 3;
    const int HighestLevel = 60;
    const int HighestGrade = 6;

    // Where a wave's enemies stand, in the order in which they are filled.
    static readonly int[] Positions = [4, 5, 8, 7, 9];

    // The act that is laid out by hand, whose names alone come from here.
    const string HandMade = "Easy_1";

    public void Write()
    {
        lands.AllowOnly("difficulties", "lands");
        var landList = lands["lands"].Items;
        foreach (var (slot, land) in landList.Index())
            WriteLand(slot + 1, land);
        foreach (var (name, difficulty) in lands["difficulties"].Members)
        {
            difficulty.AllowOnly("land", "level", "growth", "grade", "pay", "unlock");
            // The recipe's land counts from 1, hence the step back when the list is indexed.
            var level = new Difficulty(name, difficulty);
            var land = landList[level.Land - 1];
            var acts = land["acts"].Items;
            // The act made by hand is skipped here only: WriteLand has written its names, and its
            // stars still count toward the rewards below.
            foreach (var (index, act) in acts.Index())
                if ($"{name}_{index + 1}" != HandMade)
                    WriteAct(level, index + 1, act);
            WriteStarRewards(level, acts.Count);
            // The menu's key is the difficulty's name and "Campaign", such as "EasyCampaign".
            if (difficulty.Find("unlock") is { } unlock)
                WriteUnlock($"{name}Campaign", unlock);
        }
    }

    void WriteLand(int number, YamlNode land)
    {
        land.AllowOnly("name", "unlock", "acts");
        // Numbers in text keys count from 1. WriteAct and WriteStage build the act and stage keys
        // again, in braces, as the names of their rows.
        output.TextCell($"CampaignLandName_{number}", land["name"]);
        if (land.Find("unlock") is { } unlock)
            WriteUnlock($"Campaign_LandSlot{number - 1}", unlock);
        foreach (var (index, act) in land["acts"].Items.Index())
        {
            act.AllowOnly("name", "map", "foes", "boss", "gift", "stages");
            output.TextCell($"CampaignAct_{number}_{index + 1}", act["name"]);
            var stages = act["stages"].Items;
            // WriteAct makes exactly this many stages whatever the list holds, so a shorter list
            // would leave stages without names.
            if (stages.Count != StagesPerAct)
                throw act["stages"].Error($"an act has {StagesPerAct} stages");
            foreach (var (step, stage) in stages.Index())
                output.TextCell($"CampaignStage_{number}_{index + 1}_{step + 1}", stage);
        }
    }

    // A land's menu key counts its slot from 0, where its name counts from 1.
    void WriteUnlock(string menu, YamlNode condition) =>
        output.Row(
            "MenuConfigInfo",
            menu,
            new
            {
                UnlockCondition = condition.ToJson(),
                LockCondition = new { },
                UnlockMessageKey = "CampaignLocked",
            },
            condition.Where
        );

    void WriteAct(Difficulty difficulty, int act, YamlNode recipe)
    {
        var foes = recipe["foes"].Items.Select(foe => foe.Text).ToArray();
        var boss = recipe["boss"].Text;
        // Only the difficulty named "Easy" gives the hero away, so the same act pays it once and
        // not again at harder difficulties.
        var gift = difficulty.Name == "Easy" ? recipe.Find("gift") : null;
        var key = $"{difficulty.Name}_{act}";
        var stages = new string[StagesPerAct];
        for (var step = 1; step <= StagesPerAct; step++)
        {
            var stage = new Stage(difficulty, act, step);
            stages[step - 1] = stage.Key;
            // The gift names its stage by step, counted from 1; the other stages get null.
            var reward = gift is not null && gift["step"].Int == step ? gift["hero"].Text : null;
            WriteStage(stage, recipe["map"].Text, foes, boss, reward);
        }
        // On Easy the required account level is the act's number. Elsewhere it is half the level
        // of the act's first enemies, rounded down: 31 asks for 15, and 1 would ask for 0, so it
        // is raised to 1.
        var firstLevel = new Stage(difficulty, act, 1).Level;
        output.Row(
            "CampaignInfo",
            key,
            new
            {
                Name = $"{{CampaignAct_{difficulty.Land}_{act}}}",
                Land = difficulty.Land,
                RequireUserLevel = difficulty.Name is "Easy" ? act : Math.Max(1, firstLevel / 2),
                PveGameIndices = stages,
                ActRewardRequireCount = 10,
                FirstRewards = new object[] { Goods("MagicGem", Paid(50, difficulty.Pay)) },
                RepeatRewards = new object[]
                {
                    new
                    {
                        Type = "ClearTicket",
                        Index = "CampaignTicket",
                        Count = 1,
                    },
                },
            },
            recipe.Where
        );
    }

    /// <summary>
    /// The first wave's row has the stage's own key and later ones add their number, each naming
    /// the next: Easy_2_3 leads to Easy_2_3_2 and that to Easy_2_3_3. The act lists only the first.
    /// </summary>
    void WriteStage(Stage stage, string map, string[] foes, string boss, string? gift)
    {
        // The first two stages of an act have two waves, the rest three.
        var waves = stage.IsBoss || stage.Step > 2 ? 3 : 2;
        var name = $"{{CampaignStage_{stage.Difficulty.Land}_{stage.Act}_{stage.Step}}}";
        for (var wave = 1; wave <= waves; wave++)
        {
            var enemies = Enemies(stage, wave, foes);
            var isLast = wave == waves;
            // The boss replaces the third enemy, who stands at position 8. The last wave of a
            // seventh stage has five enemies, so that place exists.
            if (isLast && stage.IsBoss)
                enemies[2] = boss;
            // A dictionary, because which columns a row has depends on its wave and its stage.
            var row = new Dictionary<string, object?>
            {
                ["Name"] = name,
                ["WaveName"] = $"{{CampaignWave_{wave}_{waves}}}",
                ["GameMode"] = "Campaign",
                ["BackgroundIndex"] = map,
                ["EnemyEvolveGrade"] = stage.Grade,
                ["EnemyHeroLevel"] = stage.Level,
                ["EnemySkillLevel"] = stage.SkillLevel,
                ["EnemyHeroes"] = enemies.Select((index, at) => new { Index = index, Position = Positions[at] }),
            };
            // Only the last wave lacks a successor, and it alone names the enemy that represents
            // the stage.
            if (!isLast)
                row["NextPveGameIndex"] = $"{stage.Key}_{wave + 1}";
            else
                row["RepresentativeEnemyHeroIndex"] = stage.IsBoss ? boss : enemies[0];
            if (stage.IsBoss)
                (row["GameType"], row["BgmName"]) = ("Boss", "BGM_Boss");
            else if (stage.Step == 4)
                row["GameType"] = "MidBoss";
            // Cost and rewards belong to the stage as a whole, so only the row that opens it
            // carries them.
            if (wave == 1)
                WritePrice(stage, gift, row);
            output.Row("PveGameInfo", wave == 1 ? stage.Key : $"{stage.Key}_{wave}", row);
        }
    }

    void WritePrice(Stage stage, string? gift, Dictionary<string, object?> row)
    {
        var pay = stage.Difficulty.Pay;
        // One more for every 14 stages, which is two acts, and more with the pay. Stage number 20
        // at a pay of 1 costs 6 + 1 + 1 - 1 = 7, and the same 7 is paid back as experience.
        var stamina = 6 + stage.Number / 14 + (int)Math.Round(pay) - 1;
        row["StaminaCost"] = stamina;
        row["RewardHeroExp"] = Paid(40 + 10 * stage.Number, pay);
        // Gold is rounded down to tens by the integer division: stage number 3 at a pay of 1.25
        // gives 562, and so 560.
        List<object> repeat = [Goods("Exp", stamina), Goods("Gold", Paid(300 + 50 * stage.Number, pay) / 10 * 10)];
        // Null on an act's last stage, which pays more gems on the first win instead.
        if (Material(stage) is { } material)
            repeat.Add(material);
        row["RepeatProductRewards"] = repeat;
        // A new list that copies the repeated rewards, so the gems and the hero added to it stay
        // out of "RepeatProductRewards".
        List<object> first = [.. repeat, Goods("MagicGem", stage.IsBoss ? 100 : 20)];
        if (gift is not null)
            first.Add(
                new
                {
                    Type = "Hero",
                    Index = gift,
                    Count = 1,
                }
            );
        row["FirstProductRewards"] = first;
    }

    // Promotion trophies on the first stages, one family to an act in turn, books on the second and fifth, crystals
    // on the third and sixth, pearls on the fourth; better ones at harder difficulties. All but books come in
    // coffers, by which their popups find the stages.
    static object? Material(Stage stage) =>
        (stage.Step, stage.Difficulty.Pay >= 2) switch
        {
            (1, var hard) => new
            {
                Type = "RandomBox",
                Index = $"{TrophyFamilies[(stage.Act - 1) % TrophyFamilies.Length]}Coffer{(hard ? 2 : 1)}",
                Count = 1,
            },
            (2 or 5, false) => new
            {
                Type = "ExpBook",
                Index = "Primer",
                Count = 1,
            },
            (2 or 5, true) => new
            {
                Type = "ExpBook",
                Index = "Manual",
                Count = 1,
            },
            (3 or 6, false) => new
            {
                Type = "RandomBox",
                Index = "DewCoffer",
                Count = 1,
            },
            (3 or 6, true) => new
            {
                Type = "RandomBox",
                Index = "DuskCoffer",
                Count = 1,
            },
            (4, false) => new
            {
                Type = "RandomBox",
                Index = "DrowsyCoffer",
                Count = 1,
            },
            (4, true) => new
            {
                Type = "RandomBox",
                Index = "DreamingCoffer",
                Count = 1,
            },
            _ => null,
        };

    /// <summary>
    /// Act 1 takes the first family, act 3 the last, and act 4 the first again. The names are parts
    /// of the coffers' keys.
    /// </summary>
    static readonly string[] TrophyFamilies = ["Fang", "Feather", "Leaf"];

    // Each wave brings in the act's foes in turn, and later stages and waves bring more of them at once.
    static string[] Enemies(Stage stage, int wave, string[] foes)
    {
        // Step 1 opens with 1 + 1 + 0 = 2 enemies. Step 6 would reach 1 + 3 + 2 = 6 in its third
        // wave, which the five positions cap.
        var count = Math.Min(Positions.Length, 1 + wave + stage.Step / 3);
        // How many foes from the head of the act's list may appear yet: 2 on step 1, up to 5 on
        // step 7. The order of the list is thus the order of introduction, and it must hold at
        // least one, or the remainder below divides by zero.
        var known = Math.Min(foes.Length, 2 + stage.Step / 2);
        // In act 1, step 1, wave 1, with two known foes, the sums are 4 and 7, which pick foes 0
        // and 1. No chance is involved, so each build gives the same waves.
        return [.. Enumerable.Range(0, count).Select(at => foes[(stage.Step + 2 * wave + 3 * at + stage.Act) % known])];
    }

    void WriteStarRewards(Difficulty difficulty, int acts)
    {
        for (var act = 1; act <= acts; act++)
        {
            // Stars add up over the acts of a difficulty. Act 1 puts its pouch at 10 stars and its
            // chest at 21, act 2 at 31 and 42.
            var all = act * StagesPerAct * StarsPerStage;
            WriteStarReward(difficulty, all - 11, "Pouch", [Goods("Gold", Paid(2000 * act, difficulty.Pay))]);
            WriteStarReward(
                difficulty,
                all,
                "Chest",
                [
                    Goods("MagicGem", Paid(50, difficulty.Pay)),
                    new
                    {
                        Type = "ClearTicket",
                        Index = "CampaignTicket",
                        Count = 2,
                    },
                ]
            );
        }
    }

    /// <summary>
    /// The star count is part of the key, so two rewards of one difficulty must not share it.
    /// Pouches lie 11 below a multiple of 21 and chests on one, so they never meet.
    /// </summary>
    void WriteStarReward(Difficulty difficulty, int star, string kind, object[] rewards) =>
        output.Row(
            "CampaignStarRewardInfo",
            $"{difficulty.Land}_{difficulty.Name}_{star}",
            new
            {
                Land = difficulty.Land,
                Difficulty = difficulty.Name,
                Star = star,
                Rewards = rewards,
                ImageName = $"StarReward{kind}",
                Name = $"{{CampaignStarReward_{kind}}}",
                Description = $"{{CampaignStarReward_{kind}_Desc}}",
            }
        );

    static object Goods(string type, int count) => new { Type = type, Count = count };

    /// <summary>
    /// Math.Round takes halves to the even neighbour, so 50 at a pay of 1.25 is 62.5 and becomes
    /// 62.
    /// </summary>
    static int Paid(int amount, double pay) => (int)Math.Round(amount * pay);

    /// <summary>
    /// The settings are read on construction, so a faulty one comes to light before any act of the
    /// difficulty is written.
    /// </summary>
    sealed class Difficulty(string name, YamlNode recipe)
    {
        public string Name => name;
        public int Land { get; } = recipe["land"].Int;
        public int Level { get; } = recipe["level"].Int;
        public double Growth { get; } = recipe["growth"].Float;
        public int Grade { get; } = recipe["grade"].Int;
        public double Pay { get; } = recipe["pay"].Float;
    }

    /// <summary>
    /// One stage of one difficulty, with act and step counted from 1. Its strength follows from
    /// Number, which runs on across acts, so enemies do not weaken when a new act begins.
    /// </summary>
    sealed class Stage(Difficulty difficulty, int act, int step)
    {
        public Difficulty Difficulty => difficulty;
        public int Act => act;
        public int Step => step;
        public string Key => $"{difficulty.Name}_{act}_{step}";
        public bool IsBoss => step == StagesPerAct;

        /// <summary>The stage's place in its land, from 0.</summary>
        public int Number => (act - 1) * StagesPerAct + step - 1;

        /// <summary>
        /// From a base level of 1 and a growth of 0.5, the first stage of act 3 has number 14 and
        /// level 1 + 7 = 8.
        /// </summary>
        public int Level => Math.Min(HighestLevel, difficulty.Level + (int)Math.Round(Number * difficulty.Growth));
        /// <summary>
        /// One grade more every two acts, up to the highest.
        /// </summary>
        public int Grade => Math.Min(HighestGrade, difficulty.Grade + Number / 14);
        /// <summary>
        /// One level more every ten stages, reaching its cap of 5 at number 40.
        /// </summary>
        public int SkillLevel => Math.Min(5, 1 + Number / 10);
    }
}
