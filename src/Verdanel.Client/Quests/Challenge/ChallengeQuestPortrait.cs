namespace Verdanel.Client.Quests;

/// <summary>The large talk portrait of a series' hero in one image: each load is matched by one release.</summary>
sealed class ChallengeQuestPortrait(Func<RawImage> image)
{
    string loaded = "";

    public void Load(string heroIndex)
    {
        Unload();
        var direction = HeroData.GetHeroDirectionIndex(heroIndex, "");
        var name = ResourceManager.GetHeroTalkPortraitPath(
            Tables.HeroDirectionInfo.Get(direction, "TalkPortrait").Value
        );
        image().Texture = ResourceManager.Instance.Load<Texture>(name, MyEnum.RESOURCE_GROUP.USE_INSTANT);
        loaded = name;
    }

    public void Unload()
    {
        if (image().Texture is null || ResourceManager.InstanceOrNull is not { } resources)
            return;
        resources.Unload(loaded, false);
        image().Texture = null;
        loaded = "";
    }
}
