using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The strip that names the skill being used, and the portrait that slides in for an ultimate.
partial class Battle_Panel_Play
{
    const float BannerSlideSeconds = 0.4f;
    const float BannerHideSeconds = 0.2f;
    const float PortraitSlideSeconds = 0.25f;
    const float PortraitFadeSeconds = 0.2f;
    const float PortraitHoldSeconds = 0.7f;
    const string BannerMotion = "BannerMotion";
    const string PortraitMotion = "PortraitMotion";

    static readonly Color ActiveSkillNameColor = Color.FromBytes(34, 33, 30);
    static readonly Color MySidePortraitBack = Palette.Blue;
    static readonly Color EnemySidePortraitBack = Palette.Red;

    UsingSkill usingSkill = new();
    HeroLargePortrait heroLargePortrait = new();

    /// <summary>The banner of the skill in use.</summary>
    public sealed class UsingSkill
    {
        public Node Root = null!;

        /// <summary>What slides in and out, inside the banner's place.</summary>
        public Node Strip = null!;
        public Node SkillObj = null!;
        public Node PortraitObj = null!;
        public CustomText SkillKind = null!;
        public AtlasRawImage SkillImage = null!;
        public CustomText SkillMainFunction = null!;
        public AtlasRawImage PortraitImage = null!;
        public CustomText PortraitMainFunction = null!;
        public CustomText SkillText = null!;
        public Image Background = null!;
        public ExtendButton ButtonForTooltip = null!;
        public Node ClippedTalkPortraitContainer = null!;
        public RawImage ClippedTalkPortrait = null!;
        public Node ClippedTalkPortraitFrame = null!;
        public Hero? AttackHero;

        /// <summary>The SkillInfo row of the skill shown; empty once the banner is put away.</summary>
        public JSONNode SkillTableInfo = new JSONClass();
        public JSONNode SkillDirectionTableInfo = new JSONClass();
        public int SkillLevel;
    }

    /// <summary>The portrait of a unit that uses an ultimate, on its team's side of the screen.</summary>
    public sealed class HeroLargePortrait
    {
        public Node Root = null!;
        public Node Container_LeftSideTeam = null!;
        public Node Container_RightSideTeam = null!;
        public RawImage Image_LeftSideTeam = null!;
        public RawImage Image_RightSideTeam = null!;
        public Image Back = null!;

        /// <summary>The band and its rims, which fade away from the portrait's side.</summary>
        public Node Sweep = null!;
    }

    /// <summary>Shows the banner of a skill, unless that skill's banner is up already.</summary>
    public IEnumerator<Wait> ShowUsingSkill(Hero attackHero, string skillIndex, int skillLevel)
    {
        var banner = usingSkill;
        if (banner.SkillTableInfo.Peek("Index").Value is { Length: > 0 } shown && shown == skillIndex)
            yield break;
        var skillRow = Tables.SkillInfo.Get(skillIndex);
        var directionRow = Tables.SkillDirectionInfo.Get(
            Util.GetSkillDirectionIndex_BySkillAndCostume(skillIndex, attackHero.CostumeIndex)
        );
        (banner.AttackHero, banner.SkillTableInfo, banner.SkillDirectionTableInfo, banner.SkillLevel) = (
            attackHero,
            skillRow,
            directionRow,
            skillLevel
        );
        StopRoutine(BannerMotion);
        yield return Wait.Frame;

        ShowSkillPicture(banner, directionRow.Peek("Image"), skillRow.Peek("SkillMainFunctionDesc").Value);
        ShowTalkPortrait(banner, attackHero);
        ShowSkillKind(banner, skillRow.Peek("SkillKind").Value);
        banner.SkillText.SetText(directionRow.Peek("Name").Value);

        banner.Root.IsActive = true;
        var home = HomeOf(banner.Strip);
        var slide = home + new Vector3(banner.Strip.Box.Size.X / 2, 0, 0);
        StartRoutine(Glide(banner.Root, banner.Strip, slide, home, 1, BannerSlideSeconds), BannerMotion);
        yield return Wait.Seconds(BannerSlideSeconds);
    }

    public void HideUsingSkill()
    {
        var banner = usingSkill;
        banner.SkillTableInfo = new JSONClass();
        if (!banner.Root.IsActive)
            return;
        StopRoutine(BannerMotion);
        var aside = HomeOf(banner.Strip) - new Vector3(banner.Strip.Box.Size.X * 0.2f, 0, 0);
        StartRoutine(
            Glide(banner.Root, banner.Strip, banner.Strip.LocalPosition, aside, 0, BannerHideSeconds),
            BannerMotion
        );
    }

    /// <summary>Runs at the normal speed of the game, whatever the battle's speed, and once in an order.</summary>
    public IEnumerator<Wait> StartHeroLargePortrait(Hero hero, string skillIndex)
    {
        if (skillIndex == LastUltimateSkillIndex)
            yield break;
        LastUltimateSkillIndex = skillIndex;
        // The speed goes through the pause, so that a portrait neither wakes a paused battle nor leaves it frozen,
        // and it comes back even when the portrait is cut short.
        var savedScale = IsPaused ? TimeScaleAfterPause : Time.Scale;
        SetTimeScale(1);
        // The words rising over the units would stand on the portrait's face, and half seen behind its sweep they read
        // as smudges: they wait unseen, each where it stands, and go on rising once the portrait has gone.
        using var words = floatingTexts.Require<ScrollTextManager>().HoldBack();
        try
        {
            foreach (var step in PlayHeroLargePortrait(hero))
                yield return step;
        }
        finally
        {
            SetTimeScale(savedScale);
        }
    }

    IEnumerable<Wait> PlayHeroLargePortrait(Hero hero)
    {
        var portrait = heroLargePortrait;
        var isMine = Util.IsMyTeam(hero.Alliance);
        var onLeft = Battle.IsMyTeam_LeftSide == isMine;
        portrait.Image_LeftSideTeam.Texture = portrait.Image_RightSideTeam.Texture = null;
        portrait.Container_LeftSideTeam.IsActive = portrait.Container_RightSideTeam.IsActive = false;
        var (container, image) = onLeft
            ? (portrait.Container_LeftSideTeam, portrait.Image_LeftSideTeam)
            : (portrait.Container_RightSideTeam, portrait.Image_RightSideTeam);
        var talkPortrait = hero.GetDirectionJSONData("TalkPortrait")?.Value ?? "";
        if (talkPortrait is not ("" or "noimage"))
            image.Texture = LoadTalkPortrait(talkPortrait);

        portrait.Root.IsActive = true;
        StopRoutine(PortraitMotion);
        container.IsActive = true;
        if (image.Texture is null)
        {
            image.IsEnabled = false;
            portrait.Root.IsActive = false;
            yield break;
        }
        image.IsEnabled = true;
        portrait.Back.Color = isMine ? MySidePortraitBack : EnemySidePortraitBack;
        portrait.Sweep.LocalScale = new(onLeft ? 1 : -1, 1, 1);
        var (home, width) = (HomeOf(image.Node), image.Node.Box.Size.X);
        var start = home + new Vector3(onLeft ? 2 * width : -2 * width, 0, 0);
        StartRoutine(Glide(null, image.Node, start, home, null, PortraitSlideSeconds), PortraitMotion);
        StartRoutine(Glide(portrait.Root, null, default, default, 1, PortraitFadeSeconds));
        yield return Wait.Seconds(PortraitFadeSeconds);

        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath("UI_UltimateSkill"),
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
        yield return Wait.Seconds(PortraitHoldSeconds);

        portrait.Root.GetOrAdd<GroupAlpha>().Alpha = 0;
        portrait.Root.IsActive = false;
    }

    readonly Dictionary<Node, Vector3> homes = [];

    /// <summary>Where the layout puts a part that slides, taken before it first moves.</summary>
    Vector3 HomeOf(Node part)
    {
        if (homes.TryGetValue(part, out var home))
            return home;
        part.Parent!.Box.LayOutNow();
        return homes[part] = part.LocalPosition;
    }

    /// <summary>Slides a part and fades the whole, in game time; a whole faded to nothing is put away.</summary>
    static IEnumerator<Wait> Glide(Node? whole, Node? part, Vector3 from, Vector3 to, float? alpha, float seconds)
    {
        var fade = whole?.GetOrAdd<GroupAlpha>();
        var startAlpha = fade?.Alpha ?? 0;
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            var share = Math.Min(1, elapsed / seconds);
            if (part is not null)
                part.LocalPosition = Vector3.Lerp(from, to, share);
            // A half-faded banner washes out over the field: it comes in solid in the first half of its slide, and
            // goes out in the second half of its own.
            if (fade is not null && alpha is { } target)
                fade.Alpha = float.Lerp(
                    startAlpha,
                    target,
                    target > startAlpha ? Math.Min(1, 2 * share) : Math.Max(0, 2 * share - 1)
                );
            if (share >= 1)
                break;
            yield return Wait.Frame;
        }
        if (whole is not null && alpha == 0)
            whole.IsActive = false;
    }

    /// <summary>A tap on the banner describes its skill: the unit's own, or its side's master skill, or the banner's rows.</summary>
    void OnClickUsingSkill()
    {
        var banner = usingSkill;
        if (banner.AttackHero is not { } hero)
            return;
        var index = banner.SkillTableInfo.Peek("Index").Value;
        var skill =
            hero.GetSkill(index)
            ?? Array.Find(
                Util.IsMyTeam(hero.Alliance) ? myTeamMasterSkills : enemyTeamMasterSkills,
                master => master is not null && master.SkillIndex == index
            );
        if (skill is not null)
            ShowSkillDescription(skill);
        else
            ShowSkillDescription(banner);
    }

    static void ShowSkillPicture(UsingSkill banner, JSONNode image, string mainFunction)
    {
        var atlas = image.Peek("Atlas").Value;
        if (atlas is not ("skill" or "portrait"))
            return;
        var isSkill = atlas == "skill";
        banner.SkillObj.IsActive = isSkill;
        banner.PortraitObj.IsActive = !isSkill;
        var (picture, words) = isSkill
            ? (banner.SkillImage, banner.SkillMainFunction)
            : (banner.PortraitImage, banner.PortraitMainFunction);
        TextureAtlasManager.Instance.GetSkillImage(atlas, image.Peek("ImageName").Value, picture, false);
        words.SetText(mainFunction);
    }

    static void ShowTalkPortrait(UsingSkill banner, Hero attackHero)
    {
        var name = Tables.HeroDirectionInfo.Get(attackHero.CurrentHeroDirectionIndex, "TalkPortrait").Value;
        var clip = Tables.TalkPortraitInfo.Get(name);
        banner.ClippedTalkPortraitContainer.IsActive = name != "" && clip.Exists;
        if (!banner.ClippedTalkPortraitContainer.IsActive)
            return;
        banner.ClippedTalkPortrait.Texture = LoadTalkPortrait(name);
        var area = clip["ClipInfo"];
        banner.ClippedTalkPortrait.Uv = new(area["x"].AsFloat, area["y"].AsFloat, area["w"].AsFloat, area["h"].AsFloat);
        banner.ClippedTalkPortraitFrame.IsActive = !Util.IsMyTeam(attackHero.Alliance);
    }

    void ShowSkillKind(UsingSkill banner, string kind)
    {
        var (back, nameColor, label) = kind switch
        {
            "Team" => (glowBackMasterSkill, Color.White, "{MasterSkill}"),
            "Ability" => (glowBackPassiveSkill, Color.White, "{PassiveSkill}"),
            _ => (glowBackActiveSkill, ActiveSkillNameColor, ""),
        };
        banner.Background.Sprite = back;
        banner.SkillText.Color = nameColor;
        // The light back of an active skill needs dark words under its name too.
        banner.SkillMainFunction.Color = banner.PortraitMainFunction.Color =
            back == glowBackActiveSkill ? Palette.Sepia : Palette.Muted;
        banner.SkillKind.SetText(label);
        // An active skill has no kind to name, and its empty line would push the main function out of the strip.
        banner.SkillKind.Node.IsActive = label != "";
    }

    static Texture? LoadTalkPortrait(string name) =>
        ResourceManager.Instance.Load<Texture>(
            ResourceManager.GetHeroTalkPortraitPath(name),
            RESOURCE_GROUP.USE_INSTANT
        );
}
