namespace Verdanel.ContentBuild.Skills;

/// <summary>The effects and sounds of a unit's attacks. Whatever it leaves out comes from the element.</summary>
sealed record Weapon(string? Cut = null, string? Missile = null, string? Launch = null, string? Impact = null)
{
    public static readonly Dictionary<string, Weapon> Kinds = new()
    {
        ["magic"] = new(),
        ["blade"] = new(Launch: "SFX_Swing"),
        ["point"] = new(Cut: "FX_Thrust", Launch: "SFX_Swing"),
        ["blunt"] = new(Cut: "FX_Hit", Missile: "FX_Boulder", Launch: "SFX_SwingHeavy", Impact: "SFX_Blunt"),
        ["fangs"] = new(Cut: "FX_Claw", Launch: "SFX_Swing", Impact: "SFX_Bite"),
        ["bow"] = new(Missile: "FX_Arrow", Launch: "SFX_Bow"),
        ["knives"] = new(Missile: "FX_Dagger", Launch: "SFX_Swing"),
    };
}
