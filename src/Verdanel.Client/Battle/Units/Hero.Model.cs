using System.Collections.Immutable;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The model that the unit shows: its measures, its named nodes, and the change to another form.
partial class Hero
{
    /// <summary>In degrees. The camera sees the field from the side, where a face that looks straight ahead hardly shows.</summary>
    const float TurnTowardCamera = 40;
    const string BodyName = "model";

    static readonly ImmutableArray<string> NamedNodes =
    [
        "bufpoint",
        "hitpoint_front",
        "hitpoint_back",
        "overhead",
        "cast_1",
        "bottom",
        "chest",
        "look",
        "heroui_top",
        "weapon_1",
    ];

    readonly Dictionary<string, Node?> heroTransformMap = [];
    readonly List<Renderer> heroShaderRenderList = [];
    JSONNode modelRow = JSONNode.Missing;
    JSONNode defaultEffectNode = JSONNode.Missing;
    Vector3 originLocalScale = Vector3.One;
    Node? body;
    float bodyTurn;

    public string CurrentHeroModelIndex
    {
        get;
        set
        {
            (field, modelRow) = (value, Tables.HeroModelInfo.Get(value));
            RefreshVoices();
        }
    } = "";

    /// <summary>The renderers that show whenever the unit does; clips take parts in and out.</summary>
    public HashSet<Renderer> CurrentRenderNodes { get; } = [];

    /// <summary>How far from a target it stops to strike.</summary>
    public float MeleeAttackRadius { get; set; }
    public float Height { get; set; }

    /// <summary>"S", "M", "L" or "XL".</summary>
    public string ModelSize { get; set; } = "";
    public float EffectSize { get; set; }

    HeroEmphasis Emphasis => Node.GetOrAdd<HeroEmphasis>();
    string ModelPath => modelRow.Peek("ModelPath").Value;

    /// <summary>A cell of the shown model's row of HeroModelInfo.</summary>
    public JSONNode? GetModelJSONData(string column) => modelRow.Peek(column).OrNull();

    public bool IsTransformed() => CurrentHeroDirectionIndex != HeroDirectionIndex;

    /// <summary>The name of its effect or sound for a role such as "cast", "fly" or "hit"; empty if it has none.</summary>
    public string GetHeroDefaultEffect(string param) => defaultEffectNode.Peek(param).Value;

    public Node? FindTransform(string name) =>
        heroTransformMap.GetValueOrDefault(name) is { IsDestroyed: false } known
            ? known
            : heroTransformMap[name] = Node.GetFirstChildByNameRecursive(name);

    /// <summary>Looks a named node up anew. The unit's own node stands in for one that the model lacks.</summary>
    public void SetHeroTransform(string strName)
    {
        var found = Node.Find(strName) ?? Node.GetFirstChildByNameRecursive(strName);
        if (found is null)
            Developer.Warning(VDL_LOG.INFO, () => "Hero Transform doesn't exist. -> " + strName);
        heroTransformMap[strName] = found ?? Node;
    }

    public Vector3 GetHitPointFront(float distance) => HitPoint("hitpoint_front", distance);

    public Vector3 GetHitPointBack(float distance) => HitPoint("hitpoint_back", -distance);

    public void RefreshModelInfo()
    {
        RefreshHeroMeshData();
        ReadDirectionRow();
        SetAnimations();
    }

    public void RefreshHeroMeshData()
    {
        Emphasis.InitByHeroDirectionIndex(CurrentHeroDirectionIndex);
        Node.IsActive = true;
        originLocalScale = Node.LocalScale;
        (body, bodyTurn) = (Node.Find(BodyName), float.NaN);
        FindClipPlayer();
        MeasureReach();
        foreach (var name in NamedNodes)
            SetHeroTransform(name);
        CollectRenderers();
        RefreshOutlineVisible();
    }

    public void ChangeModelByHeroDirectionIndex(string heroDirectionIndex)
    {
        CurrentHeroDirectionIndex = heroDirectionIndex;
        var changes = directionRow.Peek("ChangeModel");
        if (HeroPoolManager.Instance.GetModel(heroDirectionIndex, ModelPath, EffectSize, changes, 1) is not { } model)
        {
            Log.Error("ChangeModel error -> " + ModelPath);
            return;
        }

        PrivateChangeModel(model);
        RefreshModelInfo();
        if (IsContainsAnimationClip("birth"))
            StartRoutine(StartBirth(0.05f));
        else
            StartAnimation(GetIdleAnimationName(), 0, false, 0, 1, 1);
        StartRoutine(ReframeField());
        HeroManager.Instance.ModelChanged = true;
    }

    protected override void OnLateUpdate()
    {
        // The camera stands toward +x, so the turn is whole for a unit that faces the enemy, and none for one that faces it.
        var turn = TurnTowardCamera * Node.Forward.Z;
        if (turn != bodyTurn && body.Exists())
            body.LocalAngles = new(0, bodyTurn = turn, 0);
    }

    static IEnumerator<Wait> ReframeField()
    {
        if (BattleCamera.InstanceOrNull is { } camera)
            yield return Wait.For(camera.UpdateOriginCamera(false, 0.1f));
    }

    /// <summary>Takes the body of another model, and throws the rest of that away.</summary>
    void PrivateChangeModel(Node dest)
    {
        Node.LocalScale = dest.LocalScale;
        if (dest.FindDeep(BodyName) is { } newBody && Node.FindDeep(BodyName) is { } oldBody)
        {
            newBody.SetParent(Node);
            newBody.SetLayerDeep(oldBody.Layer);
            CopyPose(oldBody, newBody);
            foreach (var effect in oldBody.GetAllBelow<ParticleResource>(includeInactive: true))
                if (newBody.GetFirstChildByNameRecursive(effect.Node.Parent!.Name) is { } holder)
                    effect.Node.SetParent(holder);
            oldBody.DestroyNow();
        }
        foreach (var child in Node.Children)
            if (dest.Find(child.Name) is { } twin)
                CopyPose(twin, child);
        dest.DestroyNow();
        // The new form's clips are about to replace those that play.
        animation?.Stop();
    }

    static void CopyPose(Node from, Node to) =>
        (to.LocalPosition, to.LocalRotation) = (from.LocalPosition, from.LocalRotation);

    Vector3 HitPoint(string name, float distance) =>
        (FindTransform(name) ?? Node).Position + Vector3.UnitZ * DefaultViewDirection.Z * distance;

    void ReadDirectionRow()
    {
        defaultEffectNode = directionRow.Peek("DefaultEffect");
        EffectSize = directionRow.Peek("EffectSize").AsFloat;
        ModelSize = directionRow.Peek("ModelSize").Value;
    }

    void MeasureReach()
    {
        if (Node.Find("radius") is { } radius)
            MeleeAttackRadius = ((Node.Position - radius.Position) with { Y = 0 }).Length();
        else
            Developer.Warning(VDL_LOG.INFO, () => "Hero radius doesn't exist. -> " + ModelPath);
    }

    void CollectRenderers()
    {
        heroShaderRenderList.Clear();
        heroShaderRenderList.AddRange(
            Node.GetAllBelow<MeshRenderer>(includeInactive: true)
                .Where(mesh => mesh.Node.GetAbove<ParticleResource>() is not { ResourceType: RESOURCE_TYPE.PARTICLE })
        );
        CurrentRenderNodes.Clear();
        CurrentRenderNodes.UnionWith(heroShaderRenderList.Where(renderer => renderer.Node.IsActive));
    }
}
