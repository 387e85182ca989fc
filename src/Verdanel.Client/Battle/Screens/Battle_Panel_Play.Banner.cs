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

    static readonly Color ActiveSkillNameColor = Color.FromBytes(34, 33, 30);
    static readonly Color MySidePortraitBack = Color.FromBytes(199, 239, 0);
    static readonly Color EnemySidePortraitBack = Color.FromBytes(224, 13, 0);

    UsingSkill usingSkill = new();
    HeroLargePortrait heroLargePortrait = new();

    /// <summary>The banner of the skill in use.</summary>
    public sealed class UsingSkill
    {
        public Node Root = null!;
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
        public Vector3 RestPosition;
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
        public Vector3 RestPosition_LeftSideTeam;
        public Vector3 RestPosition_RightSideTeam;

        public void RecordRestPositions() =>
            (RestPosition_LeftSideTeam, RestPosition_RightSideTeam) = (
                Image_LeftSideTeam.Node.LocalPosition,
                Image_RightSideTeam.Node.LocalPosition
            );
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
        UITween.DestoryTween(banner.Root);
        yield return Wait.Frame;

        ShowSkillPicture(banner, directionRow.Peek("Image"), skillRow.Peek("SkillMainFunctionDesc").Value);
        ShowTalkPortrait(banner, attackHero);
        ShowSkillKind(banner, skillRow.Peek("SkillKind").Value);
        banner.SkillText.SetText(directionRow.Peek("Name").Value);

        var width = banner.Root.Box.Size.X;
        banner.Root.LocalPosition = banner.RestPosition + new Vector3(width / 2, 0, 0);
        UITween.MoveToLocalPosition(banner.Root, banner.RestPosition, BannerSlideSeconds);
        UITween.AlphaTo(banner.Root, UITween.Hash("*", 255, "SetActiveInit", true), BannerSlideSeconds);
        yield return Wait.Seconds(BannerSlideSeconds);
    }

    public void HideUsingSkill()
    {
        var banner = usingSkill;
        banner.SkillTableInfo = new JSONClass();
        if (!banner.Root.IsActive)
            return;
        UITween.EndTween(banner.Root, UITween.UITweenType.ALHPA);
        UITween.EndTween(banner.Root, UITween.UITweenType.MOVE);
        UITween.AlphaTo(banner.Root, UITween.Hash("*", 0, "SetActiveEnd", false), BannerHideSeconds);
        var aside = banner.RestPosition - new Vector3(banner.Root.Box.Size.X * 0.2f, 0, 0);
        UITween.MoveToLocalPosition(banner.Root, aside, BannerHideSeconds);
    }

    /// <summary>Runs at the normal speed of the game, whatever the battle's speed, and once in an order.</summary>
    public IEnumerator<Wait> StartHeroLargePortrait(Hero hero, string skillIndex)
    {
        if (skillIndex == LastUltimateSkillIndex)
            yield break;
        LastUltimateSkillIndex = skillIndex;
        var savedScale = Time.Scale;
        Time.Scale = 1;
        var portrait = heroLargePortrait;
        var isMine = Util.IsMyTeam(hero.Alliance);
        var onLeft = Battle.IsMyTeam_LeftSide == isMine;
        portrait.Image_LeftSideTeam.Texture = portrait.Image_RightSideTeam.Texture = null;
        portrait.Container_LeftSideTeam.IsActive = portrait.Container_RightSideTeam.IsActive = false;
        var (container, image, rest) = onLeft
            ? (portrait.Container_LeftSideTeam, portrait.Image_LeftSideTeam, portrait.RestPosition_LeftSideTeam)
            : (portrait.Container_RightSideTeam, portrait.Image_RightSideTeam, portrait.RestPosition_RightSideTeam);
        var talkPortrait = hero.GetDirectionJSONData("TalkPortrait")?.Value ?? "";
        if (talkPortrait is not ("" or "noimage"))
            image.Texture = LoadTalkPortrait(talkPortrait);

        portrait.Root.IsActive = true;
        foreach (var node in portrait.Root.GetAllBelow<UITween>(includeInactive: true))
            node.Destroy();
        container.IsActive = true;
        if (image.Texture is null)
        {
            image.IsEnabled = false;
            portrait.Root.IsActive = false;
            Time.Scale = savedScale;
            yield break;
        }
        image.IsEnabled = true;
        portrait.Back.Color = isMine ? MySidePortraitBack : EnemySidePortraitBack;
        var width = image.Node.Box.Size.X;
        image.Node.LocalPosition = rest + new Vector3(onLeft ? 2 * width : -2 * width, 0, 0);
        UITween.MoveToLocalPosition(image.Node, rest, PortraitSlideSeconds);
        UITween.AlphaTo(portrait.Root, UITween.Hash("*", 255), PortraitFadeSeconds);
        yield return Wait.Seconds(PortraitFadeSeconds);

        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath("UI_UltimateSkill"),
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
        yield return Wait.Seconds(PortraitHoldSeconds);

        UITween.AlphaTo(portrait.Root, UITween.Hash("*", 0), PortraitFadeSeconds);
        portrait.Root.IsActive = false;
        Time.Scale = savedScale;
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
        banner.SkillKind.SetText(label);
    }

    static Texture? LoadTalkPortrait(string name) =>
        ResourceManager.Instance.Load<Texture>(
            ResourceManager.GetHeroTalkPortraitPath(name),
            RESOURCE_GROUP.USE_INSTANT
        );
}
