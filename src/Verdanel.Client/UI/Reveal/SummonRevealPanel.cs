namespace Verdanel.Client.UI;

/// <summary>
/// What the reveals of a new hero and of a new piece of equipment share: the omen that comes before something rare,
/// the white flash that opens the reveal, the headline, and the stage that their layouts are built on.
/// </summary>
public abstract partial class SummonRevealPanel<T> : SceneSingleton<T>
    where T : SummonRevealPanel<T>
{
    protected const float OmenSeconds = 3;
    protected const float FlashOutSeconds = 4;
    protected const float FlashSeconds = 0.01f;

    /// <summary>The line at the top and the box around it.</summary>
    public sealed class SummonSuccessDescription
    {
        public Node _object = null!;
        public CustomText _text = null!;
    }

    public SummonSuccessDescription _description = new();
    public Image WhiteImage = null!;
    public Node MainBgImage = null!;
    public Node MainEffectContainer = null!;
    public Node PrecedingEffectContainer = null!;
    public ExtendButton ConfirmButton = null!;

    public void OnTweenUpdate(Color color) => WhiteImage.Color = color;

    /// <summary>Darkens the stage into the omen and lets the white build up over it, with the omen's sound.</summary>
    protected void ShowOmen(bool legendary)
    {
        ShowStage(omen: true);
        (LegendaryOmen.IsActive, OmenCard.LocalScale) = (legendary, new(OmenCardStartScale, OmenCardStartScale, 1));
        DialogManager.Instance.SetSortingLayerAsTopMost(PrecedingEffectContainer);
        DialogManager.Instance.SetSortingLayerAsTopMost(Node);
        WhiteImage.Node.IsActive = true;
        FadeWhite(0, 1, OmenSeconds, Ease.InQuart);
        // The card draws near as the light gathers; the panel's tweens stop with it.
        Tween
            .Value(Node, OmenCardStartScale, 1, OmenSeconds, scale => OmenCard.LocalScale = new(scale, scale, 1))
            .With(Ease.InQuad);
        SoundManager.PlayUI("UI_SummonRare_Omen");
    }

    /// <summary>Brings the main stage back under a white flash that fades out.</summary>
    protected void ShowFlash(UIFxContainer rarityEffects, UIFxContainer frontEffects)
    {
        ShowStage(omen: false);
        rarityEffects.InstantiateUIFx();
        frontEffects.InstantiateUIFx();
        rarityEffects.StopAllUIFX();
        frontEffects.StopAllUIFX();
        DialogManager.Instance.SetSortingLayerAsTopMost(rarityEffects.Node);
        DialogManager.Instance.SetSortingLayerAsTopMost(frontEffects.Node);
        DialogManager.Instance.SetSortingLayerAsTopMost(MainEffectContainer);
        DialogManager.Instance.SetSortingLayerAsTopMost(Node);
        WhiteImage.Node.IsActive = true;
        FadeWhite(1, 0, FlashOutSeconds, Ease.OutQuart);
    }

    /// <summary>Shows the headline: the caller's line, or else the reveal's own.</summary>
    protected void ShowHeadline(string topText, string usual)
    {
        _description._text.SetText(topText.Length > 0 ? topText : usual);
        _description._object.IsActive = true;
    }

    /// <summary>Stops the reveal's routine and every tween of the panel.</summary>
    protected void StopReveal(string routine)
    {
        StopRoutine(routine);
        Tween.Stop(Node);
    }

    /// <summary>
    /// Whether the confirm button waits for the reveal: during the omen nothing is shown yet to be confirmed, and its
    /// line says what is coming.
    /// </summary>
    protected virtual bool ConfirmWaitsForReveal => false;

    void ShowStage(bool omen)
    {
        (MainBgImage.IsActive, MainEffectContainer.IsActive, PrecedingEffectContainer.IsActive, Names.IsActive) = (
            !omen,
            !omen,
            omen,
            !omen
        );
        ConfirmButton.Node.IsActive = !omen || !ConfirmWaitsForReveal;
    }

    void FadeWhite(float from, float to, float seconds, Ease ease) =>
        Tween.Value(Node, from, to, seconds, alpha => OnTweenUpdate(new Color(1, 1, 1, alpha))).With(ease);
}
