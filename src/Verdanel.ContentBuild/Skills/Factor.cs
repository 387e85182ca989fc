/*
 * Turns one parsed phrase into a row of SkillFactorInfo and the text that describes it. The
 * constructor looks the word up in the kit and fills the action's parameters while it builds the
 * description, so the text holds placeholders that name those parameters instead of the numbers.
 * Write puts out both, while Script reads the key, action, blows, effect and sound to stage the
 * skill.
 */
using System.Text.Json.Nodes;
using Verdanel.ContentBuild.Characters;

namespace Verdanel.ContentBuild.Skills;

/// <summary>A phrase with its word looked up: the makings of a row of SkillFactorInfo.</summary>
sealed class Factor
{
    /// <summary>
    /// The gain per level as a share of the base amount, before Grow rounds it to a whole step.
    /// </summary>
    const decimal GainByLevel = 0.08m;

    readonly Phrase phrase;
    readonly YamlNode word;
    readonly int? fixedLevel;
    readonly JsonObject parameters;
    readonly string does;

    /// <param name="fixedLevel">The one level that it is for, or null if it grows with the skill's level.</param>
    public Factor(string key, Phrase phrase, SkillKit kit, int? fixedLevel)
    {
        (Key, this.phrase, this.fixedLevel) = (key, phrase, fixedLevel);
        // Buffs are tried first, so a word in both tables counts as a buff, and a word in neither
        // throws an error at the phrase's source.
        if (kit.Buffs.TryGetValue(phrase.Word, out var buff))
        {
            (word, Action) = (buff.Recipe, "Buff");
            parameters = new() { ["BuffIndex"] = buff.KeyFor(phrase) };
            // Grow writes into parameters, so that object must exist by now. A buff phrase without
            // seconds throws here.
            var seconds = Grow("Duration", "AdditionalDurationBySkillLevel", phrase.Seconds);
            does = $"{buff.Does} for {seconds} seconds";
            Effect = IsBoon ? "FX_BuffUp" : "FX_Debuff";
        }
        else
        {
            word = kit.Factors.GetValueOrDefault(phrase.Word) ?? throw Unknown(phrase);
            Action = word["action"].Text;
            parameters = word.Find("params")?.ToJson().AsObject() ?? [];
            // TakeAmount runs even when the text has no $, and it is what stores the amount in
            // parameters.
            does = word["does"].Text.Replace("$", TakeAmount()) + (Blows > 1 ? ", twice" : "");
            (Effect, Sound) = (word.Find("effect")?.Text, word.Find("sound")?.Text);
        }
        // "40% stun 6s" stores 0.4 here, and Write scales the score by the same fraction.
        if (phrase.Chance is { } chance)
            parameters["Probability"] = chance;
    }

    public string Key { get; }
    public string Action { get; }
    public int Blows => phrase.Blows;
    public string Label => word["label"].Text;
    public string? Function => word.Find("function")?.Text;

    /// <summary>What shows it when no blow does; a factor without one is shown as a hit.</summary>
    public string? Effect { get; }

    public string? Sound { get; }
    bool IsBoon => word.Flag("boon");

    /// <param name="lead">Says whom it reaches or when, where the skill's aim does not.</param>
    public void Write(JobOutput output, string lead)
    {
        var chance = phrase.Chance is null ? "" : "[{ActionParams#Probability%}] chance to ";
        var description = output.TextCell($"Factor_{Key}", $"{lead}{chance}{does}.".Capitalised(), phrase.Source.Where);
        output.Row(
            "SkillFactorInfo",
            Key,
            new
            {
                ActionIndex = Action,
                ActionParams = parameters,
                Beneficial = IsBoon,
                ResistUnitTypes = word.Flag("resisted") ? ["Boss"] : Array.Empty<string>(),
                Score = (decimal)word.Float("score", 0) * (phrase.Chance ?? 1),
                Description = description,
                DescriptionBySkillLevelUp = description,
            },
            phrase.Source.Where
        );
    }

    // Stores the phrase's amount, and returns what stands for it in the description.
    string TakeAmount()
    {
        switch (word.Find("amount")?.Text)
        {
            // The word takes no amount, so one given in the phrase is not read.
            case null:
                return "";
            case "HeroIndex":
                parameters["HeroIndex"] = phrase.Unit.ToLowerInvariant();
                return phrase.Unit;
            case var amount:
                return Grow(amount, word.Find("growth")?.Text, phrase.Amount, phrase.IsRate);
        }
    }

    string Grow(string parameter, string? growth, decimal amount, bool isRate = false)
    {
        var (unit, least) = isRate ? ("%", 0.005m) : ("", 0.5m);
        // The gain is a whole number of steps and at least one. A rate of 0.6 gives 0.048 / 0.005
        // = 9.6, so 10 steps or 0.05; a plain 2 gives 0.32, which rounds to 0 and is raised to one
        // step, 0.5.
        var gain = growth is null ? 0 : Math.Max(1, Math.Round(amount * GainByLevel / least)) * least;
        // A fixed level of 3 stores 0.6 + 0.05 * 2 = 0.7; without one, the base amount is stored.
        parameters[parameter] = amount + gain * (fixedLevel - 1 ?? 0);
        // At a fixed level the gain is already within the amount, so it is neither stored nor
        // shown on its own.
        if (growth is null || fixedLevel is not null)
            return $"[{{ActionParams#{parameter}{unit}}}]";
        parameters[growth] = gain;
        return $"[{{ActionParams#{parameter}{unit}}}{{ActionParams#{growth}{unit}}}]";
    }

    static ContentException Unknown(Phrase phrase) =>
        phrase.Source.Error($"'{phrase.Word}' is neither a factor nor a buff");
}
