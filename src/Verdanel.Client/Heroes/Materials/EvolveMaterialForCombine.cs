/*
 * Ties the combine arithmetic of BaseForCombine to evolve materials, whose grade stands in the
 * EvolveMaterialGrade column, so the constructor names it in place of ReadFamily's default, Grade.
 */
namespace Verdanel.Client.Heroes;

/// <summary>What the player can make of one evolve material.</summary>
public sealed class EvolveMaterialForCombine : BaseForCombine
{
    public EvolveMaterialForCombine(string targetIndex)
        : base("EvolveMaterial", "EvolveMaterialInfo", "EvolveMaterialIndex", "/user/evolve-material/combine") =>
        ReadFamily(
            targetIndex,
            "EvolveMaterialType",
            MyAccountInfo.Instance.GetEvolveMaterialProducts(),
            "EvolveMaterialGrade"
        );

    public string EvolveMaterialType => FamilyType;
}
