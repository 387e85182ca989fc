using System.Reactive.Disposables;

namespace Verdanel.Client.Helpers;

// Small things done to the nodes of a screen.
public static partial class Util
{
    /// <summary>Sets the alpha of every picture's and text's own colour, on hidden nodes too.</summary>
    public static void SetUIAlpha(Node obj, float fAlpha)
    {
        foreach (var graphic in obj.GetAllBelow<Graphic>(includeInactive: true))
        {
            if (graphic is Picture or Text)
                graphic.Alpha = fAlpha;
        }
    }

    /// <summary>Cross-fades every shown graphic, in real time.</summary>
    public static void SetUIAlphaRecursively(Node ui, float fAlpha, float fDuration)
    {
        foreach (var graphic in ui.GetAllBelow<Graphic>())
            graphic.CrossFadeAlpha(fAlpha, fDuration);
    }

    public static IEnumerator<Wait> PrivateFade(
        Node obj,
        float delay,
        float duration,
        float startAlpha,
        float endAlpha,
        bool deactivateOnEnd
    )
    {
        SetUIAlphaRecursively(obj, startAlpha, 0);
        if (delay > 0)
            yield return Wait.Seconds(delay);
        SetUIAlphaRecursively(obj, endAlpha, duration);
        if (duration > 0)
            yield return Wait.Seconds(duration);
        if (deactivateOnEnd)
            obj.IsActive = false;
    }

    public static void FadeIn(Node obj, float delay, float fadeInDuration) =>
        obj.GetOrAdd<FadeComponent>().FadeIn(delay, fadeInDuration);

    public static void FadeOut(Node obj, float delay, float fadeOutDuration, bool deactivateOnEnd) =>
        obj.GetOrAdd<FadeComponent>().FadeOut(delay, fadeOutDuration, deactivateOnEnd);

    public static float GetMaxDurationInParticles(Node uifx) =>
        uifx.GetAllBelow<ParticleEmitter>().Select(emitter => emitter.Duration).Append(0).Max();

    /// <summary>
    /// How long an effect played once lasts: as long as its longest part, be it particles, a light that flares or a
    /// clip that does not loop. An effect with none of these is over at once.
    /// </summary>
    public static float GetEffectLength(Node uifx) =>
        uifx.GetAllBelow<Flare>()
            .Select(flare => flare.Length)
            .Concat(uifx.GetAllBelow<UIAnimation>().Where(clip => !clip.Loop).Select(clip => clip.LastKeyTime))
            .Append(GetMaxDurationInParticles(uifx))
            .Max();

    /// <summary>
    /// Restarts the effect. Played once, its lights flare and it is switched off at its end, unless the result is
    /// disposed of first.
    /// </summary>
    public static CompositeDisposable PlayUIFX(Node uifx, bool repeatOnce)
    {
        uifx.IsActive = false;
        uifx.IsActive = true;
        if (!repeatOnce)
            return [];
        uifx.GetAllBelow<Flare>().ForEach(flare => flare.PlayOnce());
        return DelayAction(GetEffectLength(uifx), SwitchOff);

        void SwitchOff()
        {
            if (uifx.Exists())
                uifx.IsActive = false;
        }
    }

    public static void MapChild(Node parent, Action<Node> mapFn)
    {
        foreach (var child in parent.Children.ToArray())
            mapFn(child);
    }

    public static void SetActiveAllChild(Node parent, bool active) =>
        MapChild(parent, child => child.IsActive = active);

    public static Node InstantiateAttachResizeToParent(
        Node parent,
        Template template,
        bool destroyAllChildrenBeforeAttach
    ) => AttachResizeToParent(parent, template.Build(), destroyAllChildrenBeforeAttach);

    public static Node AttachResizeToParent(Node parent, Node node, bool destroyAllChildrenBeforeAttach)
    {
        if (destroyAllChildrenBeforeAttach)
            parent.DestroyAllChildren();
        parent.AddChild(node);
        node.LocalScale = Vector3.One;
        node.Box.Fill();
        return node;
    }

    /// <summary>Shows the rank in the one text of the four that is styled for it.</summary>
    public static void SetRankText(
        int rank,
        CustomText rank1Text,
        CustomText rank2Text,
        CustomText rank3Text,
        CustomText rankDefaultText
    )
    {
        CustomText[] texts = [rankDefaultText, rank1Text, rank2Text, rank3Text];
        foreach (var text in texts)
            text.SetActive(false);
        var chosen = texts.ContainIndex(rank) ? texts[rank] : rankDefaultText;
        chosen.SetText("{NumberOfRank}", rank);
        chosen.SetActive(true);
    }

    /// <summary>Slides a list whose origin is its left edge, but never past either end.</summary>
    public static void ScrollItemToCenterForHorizontalList(Node itemContainer, Node containerMask, int itemIndex)
    {
        if (itemIndex < 0 || itemIndex >= itemContainer.Children.Count)
            return;
        var (list, window) = (itemContainer.Box, containerMask.Box.Width);
        var item = itemContainer.Children[itemIndex];
        list.LayOutNow();
        var centred = window / 2 - (item.LocalPosition.X + item.Box.Rect.Center.X - list.Rect.Left);
        var leftEdge = Math.Min(0, Math.Max(centred, window - list.Width));
        itemContainer.LocalPosition = itemContainer.LocalPosition with
        {
            X = containerMask.Box.Rect.Left + leftEdge - list.Rect.Left,
        };
    }

    /// <summary>Blurs all that lies beneath the popups, which stay sharp on top of it.</summary>
    public static void EnableBlur(bool enable) => UICamera.EnableBlur(enable);

    public static void LoadLargePortrait(string heroIndex, RawImage image) =>
        LoadLargePortraitByImageName(
            Tables.HeroDirectionInfo.Get(HeroData.GetHeroDirectionIndex(heroIndex, ""), "TalkPortrait").Value,
            image
        );

    public static void LoadLargePortraitByImageName(string imageName, RawImage image)
    {
        image.IsEnabled = false;
        image.Texture = ResourceManager.Instance.Load<Texture>(
            ResourceManager.GetHeroTalkPortraitPath(imageName),
            MyEnum.RESOURCE_GROUP.USE_INSTANT
        );
        image.IsEnabled = true;
    }

    /// <summary>An empty text brings the placeholder back.</summary>
    public static void SetInputFieldText(TextInput inputField, string? text) => inputField.Value = text ?? "";

    /// <summary>Shrinks a vertical scroll view to short content, and lets it scroll only when there is more than fits.</summary>
    public static void ResetPreferredHeight_OfScrollView(ScrollView? scrollView, Box? rtContentList)
    {
        if (!scrollView.Exists() || !rtContentList.Exists())
            return;
        var spare = scrollView.Viewport.Height - rtContentList.Height;
        scrollView.Vertical = spare < 0;
        if (spare > 0)
            scrollView.Box.Height -= spare;
    }

    public static void RebuildLayoutGroup(LayoutGroup lg) => lg.Box.LayOutNow();

    /// <summary>The colour under a point of the canvas; clear where the picture has no readable pixel.</summary>
    public static Color GetColorOnTextureFromClickedImage(Image image, Vector2 pointerEventDataPosition)
    {
        if (image.Sprite is not { Texture.Pixels.Length: > 0 } sprite || !image.Box.Contains(pointerEventDataPosition))
            return default;
        var (area, texture) = (image.Box.Rect, sprite.Texture);
        var pixel = sprite.Pixels.PointAt((image.Box.ToLocal(pointerEventDataPosition) - area.Min) / area.Size);
        var column = Math.Clamp((int)pixel.X, 0, texture.Width - 1);
        // Pixels are stored top row first, and multiplied by their alpha.
        var row = texture.Height - 1 - Math.Clamp((int)pixel.Y, 0, texture.Height - 1);
        var bytes = texture.Pixels.AsSpan((row * texture.Width + column) * Texture.BytesPerPixel);
        float alpha = bytes[3];
        return alpha == 0 ? default : new(bytes[0] / alpha, bytes[1] / alpha, bytes[2] / alpha, alpha / byte.MaxValue);
    }
}
