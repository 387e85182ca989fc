using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Developers try a script or a camera move on units that they have stood on the field, with no server behind them.
partial class SkillActionManager
{
    /// <summary>The blows of the skill that is being tried make up their own results.</summary>
    bool isTesting;

    /// <summary>Who hears, by the message's name, that a tried skill has been shown.</summary>
    (Node Receiver, string Message)? testCallback;

    /// <summary>Plays a script at once for a unit on these targets, and sends the message when it has been shown.</summary>
    public void StartTestDirectionScript(
        Hero attackHero,
        List<Hero> targetHeroes,
        string targetPosition,
        JSONNode skillDirectionScript,
        Node? callbackObj,
        string callbackFunc,
        string skillIndex
    )
    {
        StopAllRoutines();
        testCallback = callbackObj is null ? null : (callbackObj, callbackFunc);
        var skill = skillIndex == "" ? new JSONClass() : Tables.SkillInfo.Get(skillIndex);
        var direction = new JSONClass { ["SkillDirectionScript"] = skillDirectionScript };
        var use = new SkillUse(attackHero, skill, direction, 1, targetPosition)
        {
            SkillIndex = skillIndex,
            TargetHeroIds = [.. targetHeroes.Select(hero => hero.HeroId)],
            TargetHeroes = [.. targetHeroes],
        };
        use.RestoresAlpha = use.IsUltimate;
        StartOver(use);
        StartRoutine(Action(use, fromMicroCmds: true, test: true));
    }

    /// <summary>
    /// Plays one entry's camera move, for as long as its time, and leaves the camera at its end. What this manager was
    /// playing stops at once, so the move may run on the manager itself.
    /// </summary>
    public IEnumerator<Wait> StartTestCameraMove(
        Hero attackHero,
        Hero targetHero,
        string targetPosition,
        JSONNode action
    )
    {
        StopAllRoutines();
        var use = new SkillUse(attackHero, new JSONClass(), new JSONClass(), 1, targetPosition)
        {
            SkillIndex = "",
            TargetHeroIds = [targetHero.HeroId],
            TargetHeroes = [targetHero],
        };
        StartOver(use);
        return PlayCameraMove(action, CameraMove_Direction(action.Peek("CameraMove"), use, testScene: true));
    }

    IEnumerator<Wait> PlayCameraMove(JSONNode action, BattleCamera.TRANSFROM_DATA camera)
    {
        if (action.ContainsKey("Time"))
            yield return Wait.For(Last(action["Time"].AsFloat, camera));
        Lens.UpdateCameraAction(camera, 1);
        SetTimeScale(1);
    }

    void StartOver(SkillUse use)
    {
        skillUses.Clear();
        openUses.Clear();
        skillUses.Add(use);
        deathsAtEndOfSkill.Clear();
        deathsAtEndOfOrder.Clear();
        refreshAtEndOfOrder.Clear();
    }

    /// <summary>The skill that a tried script starts, with the script that the tables give it.</summary>
    SkillUse TestNested(SkillUse outer, string skillIndex)
    {
        var direction =
            Tables.SkillDirectionInfo.Rows.FirstOrDefault(row => row["SkillIndex"].Value == skillIndex)
            ?? new JSONClass();
        var nested = outer.Nested(skillIndex, Tables.SkillInfo.Get(skillIndex), direction);
        skillUses.Add(nested);
        return nested;
    }

    /// <summary>
    /// With no server, each blow makes up a plain result of its factor's kind for every target; a skill for allies
    /// lands on the unit last chosen. False at the first factor of another kind.
    /// </summary>
    bool MakeUpResults(IEnumerable<string> factors, SkillUse use)
    {
        var forAllies = Skill.GetTargetTypeByOrderTarget(use.Skill.TextOr("OrderTarget")) >= TargetType.TARGET_OUR;
        var chosen = Panel?.LastSelectedHero_ForTestScene;
        foreach (var factorIndex in factors)
        {
            var factor = Tables.SkillFactorInfo.Get(factorIndex);
            foreach (var target in use.Targets)
            {
                var receiver = forAllies && chosen is not null ? chosen : target;
                var action = factor["ActionIndex"].Value;
                JSONNode? result = action switch
                {
                    "Damage" => JSON.Parse("{ Cmd: Damage, Dmg: 2, CriTimes: 1, DirectHitTimes: 0 }"),
                    "KnockDown" => new JSONClass { ["Cmd"] = "KnockDown" },
                    "Buff" => new JSONClass
                    {
                        ["Cmd"] = "AddBuff",
                        ["BuffId"] = $"BuffId_{Chance.Shared.Next(0, 1000000)}",
                        ["BuffIndex"] = factor.Peek("ActionParams").Peek("BuffIndex").Value,
                        ["MakerHeroId"] = chosen?.HeroId ?? "",
                        ["LeftTurn"] = 1,
                    },
                    _ => null,
                };
                if (result is null)
                {
                    Log.Error($"처리되지 않은 Command 입니다. : {action}");
                    return false;
                }
                StartCustomDirection(new(result["Cmd"].Value, receiver, result), atHit: true, use);
                if (receiver.Hp <= 0)
                    StartCustomDirection(new("Die", receiver, new JSONClass()), atHit: true, use);
            }
        }
        return true;
    }
}
