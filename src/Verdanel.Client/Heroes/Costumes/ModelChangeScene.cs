using System.Reflection;

namespace Verdanel.Client.Heroes;

/// <summary>
/// Plays the change-of-look scene for a new costume through the screen that the catalogue registers for it, so that
/// whoever dresses a hero needs nothing of that screen but its panel type.
/// </summary>
public static class ModelChangeScene
{
    const int PutCostumeEffect = 3;

    public static void PutCostume(
        string heroIndex,
        string costumeIndex,
        int combatPowerBefore,
        int combatPowerAfter,
        string victimHeroIndex,
        string victimHeroCostumeIndex
    )
    {
        if (
            !ScreenCatalogue.Current.Panels.TryGetValue(MyEnum.PanelType.CompositeSuccess, out var entry)
            || entry.Class.GetMethod("Show", BindingFlags.Public | BindingFlags.Instance) is not { } show
        )
        {
            NotYet.Screen($"new costume {costumeIndex}, {combatPowerBefore} to {combatPowerAfter}");
            return;
        }
        List<string> victimHeroIndices = [victimHeroIndex];
        List<string> victimHeroCostumeIndices = [victimHeroCostumeIndex];
        var panel = entry.FindOrBuild().Components.First(entry.Class.IsInstanceOfType);
        var effect = Enum.ToObject(show.GetParameters()[0].ParameterType, PutCostumeEffect);
        show.Invoke(
            panel,
            [
                effect,
                null,
                "{SuccessHeroPutCostume}",
                heroIndex,
                costumeIndex,
                new[] { combatPowerBefore, combatPowerAfter },
                false,
                victimHeroIndices,
                victimHeroCostumeIndices,
            ]
        );
    }
}
