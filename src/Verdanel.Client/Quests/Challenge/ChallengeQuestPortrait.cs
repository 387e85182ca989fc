namespace Verdanel.Client.Quests;

/// <summary>The large talk portrait of a series' hero in one image: each load is matched by one release.</summary>
sealed class ChallengeQuestPortrait(Func<RawImage> image)
{
    string loaded = "";

    /// <summary>
    /// The image that shows a portrait: the picture ends flat under the figure's knees or feet, so its lowest part
    /// fades out and no straight cut shows above the frame it stands in.
    /// </summary>
    public static RawImage Image()
    {
        var fade = ThemeSprites.Named("Parts/FeetFade");
        return new RawImage
        {
            TakesHits = false,
            Mask = fade.Texture,
            MaskUv = fade.Uv,
        };
    }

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
