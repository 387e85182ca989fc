using System.Globalization;

namespace Verdanel.Client.Equipment;

/// <summary>
/// A seal slot that the seal popup can choose: the seal and its value, or the empty slot of its colour; after a seal
/// operation it shows what changed, in its jackpot form when the seal took twice.
/// </summary>
public sealed class EquipmentSealSlotItem_ForManageSeal : Component
{
    const double EffectSeconds = 1;
    const double MessageSeconds = 2.5;
    const float MessageRise = 30;

    // The message starts on the value's line, at the slot's right end where no word of the slot reaches.
    const float MessageDrop = 12;

    public Image Image = null!;
    public CustomText StatName = null!;
    public CustomText StatValue = null!;
    public Node Selected = null!;
    public Node EffectForImage = null!;
    public Node EffectForText_Normal = null!;
    public Node EffectForText_Jackpot = null!;
    public CustomText TemplateChangedValueText = null!;
    public CustomText TemplateSuccessMessageText = null!;
    public ExtendButton Button = null!;

    Action<EquipmentSealSlotItem_ForManageSeal>? TrySelect;
    bool isPlayingChangedEffect;
    JSONNode? _jSealData;
    string _sealColorOfSelectedSlot = "";

    public int Slot { get; private set; }
    public bool IsPlayingChangedEffect => isPlayingChangedEffect;

    /// <summary>The last success message that was made, if any.</summary>
    public CustomText? LastMessage { get; private set; }

    protected override void OnCreated()
    {
        foreach (
            var part in (ReadOnlySpan<Node>)
                [EffectForImage, EffectForText_Normal, TemplateChangedValueText.Node, TemplateSuccessMessageText.Node]
        )
            part.SetActive(false);
    }

    protected override void OnEnabled() => Button.Clicked.Watch(() => TrySelect?.Invoke(this)).WhileEnabled(this);

    /// <summary>The reset flag changes nothing.</summary>
    public void Init(
        int slot,
        string sealColor,
        JSONNode? jSealData,
        Action<EquipmentSealSlotItem_ForManageSeal> trySelect,
        bool isReset
    )
    {
        (Slot, TrySelect, _jSealData, _sealColorOfSelectedSlot) = (slot, trySelect, jSealData, sealColor);
        Draw();
        isPlayingChangedEffect = false;
        Selected.SetActive(false);
        EffectForImage.SetActive(false);
        EffectForText_Normal.SetActive(false);
    }

    public void SetSelected(bool bSelected) => Selected.SetActive(bSelected);

    void Draw()
    {
        if (_jSealData is not { } seal)
        {
            SealPictures.Show(Image, SealPictures.Empty(_sealColorOfSelectedSlot));
            SealPictures.ShowEmptyMessage(StatName, _sealColorOfSelectedSlot);
            StatValue.Value = "";
            // The empty slot's one line centres beside its seal.
            StatValue.Node.SetActive(false);
            return;
        }
        var type = seal["Type"].Value;
        StatValue.Node.SetActive(true);
        SealPictures.Show(Image, SealPictures.OfType(type));
        StatName.Value = Util.FormatTranslationString(
            Tables.EquipmentSealTypeInfo.Get(type)["StatType"].Value + "Name"
        );
        StatValue.Value = EquipmentSealRules.Spaced(
            Util.GetEquipmentSealStatValueString(type, seal["Value"].AsFloat, true, false, false, false, false)
        );
    }

    /// <summary>Of the same type, the change is what was added; of another, the new value itself.</summary>
    public void OnChanged(bool bJackpot, JSONNode jNewSealData)
    {
        var change =
            _jSealData is { } old && old["Type"].Value == jNewSealData["Type"].Value
                ? jNewSealData["Value"].AsDouble - old["Value"].AsDouble
                : jNewSealData["Value"].AsDouble;
        _jSealData = jNewSealData;
        Draw();
        if (isPlayingChangedEffect)
            return;
        ShowMessage(change, bJackpot);
        Restart(EffectForImage);
        (bJackpot ? EffectForText_Normal : EffectForText_Jackpot).SetActive(false);
        Restart(bJackpot ? EffectForText_Jackpot : EffectForText_Normal);
        isPlayingChangedEffect = true;
        Timers
            .After(EffectSeconds)
            .Watch(() =>
            {
                foreach (
                    var effect in (ReadOnlySpan<Node>)[EffectForImage, EffectForText_Normal, EffectForText_Jackpot]
                )
                    effect.SetActive(false);
                if (LastMessage is { Node.IsDestroyed: false } message)
                {
                    // It rises within the slot, whose own units its place is counted in.
                    var from = message.Node.LocalPosition;
                    Tween.Value(
                        message.Node,
                        from,
                        from + new Vector3(0, MessageRise, 0),
                        (float)EffectSeconds,
                        place => message.Node.LocalPosition = place
                    );
                    message.Node.DestroyAfter((float)MessageSeconds);
                }
                isPlayingChangedEffect = false;
            })
            .WhileAlive(this);
    }

    // The change starts on the value's line, right of the slot's words and clear of its rim, and rises within the slot's
    // band, so that it covers neither the slot's words nor the heading above the slots.
    void ShowMessage(double change, bool jackpot)
    {
        if (LastMessage is { Node.IsDestroyed: false } previous)
            previous.Node.Destroy();
        var template = TemplateSuccessMessageText.Node;
        var copy = template.Parent!.AddChild(
            Label(size: TextSize.Small)
                .Named("SuccessMessage")
                .Colored(jackpot ? Palette.Amber : Palette.Good)
                .Aligned(TextAlign.Right)
                .Untouchable()
                .At(Anchor.Right, -Space.Large, -MessageDrop)
        );
        var percent = Math.Round(change * 100, 1, MidpointRounding.ToEven)
            .ToString("0.#", CultureInfo.InvariantCulture);
        var word = Util.FormatTranslationString(
            jackpot ? "EquipmentManageSeal_Success_Jackpot" : "EquipmentManageSeal_Success_Normal"
        );
        LastMessage = copy.Require<CustomText>();
        LastMessage.Value = $"<color=#1EFF00FF>+{percent}%</color>  {word}";
        copy.SetActive(true);
    }

    static void Restart(Node effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }

    protected override Node Layout() =>
        Stack(
                Row(
                        Space.Small,
                        Icon(null, 48).As(out Image),
                        Column(0, Strong(out StatName).Shrinking(), Label(out StatValue).Colored(Palette.Good)).Grow()
                    )
                    .Pad(Space.Small)
                    .Skinned(Skin.Card)
                    .AsButton()
                    .As(out Button),
                // A change lights the slot with a faint, even tint inside its row, a jackpot's warmer and stronger,
                // so that nothing of it reaches the heading above the slots or its neighbours, and the slot's words
                // stay readable; the seal's own light stays round its picture.
                Tint(Palette.Good, 0.14f).As(out EffectForText_Normal),
                Tint(Palette.Amber, 0.22f).As(out EffectForText_Jackpot),
                SelectionRim().As(out Selected).Hidden(),
                Glow(IconSide)
                    .Faded(0.5f)
                    .At(Anchor.Left, Space.Small - (IconSide - 48) / 2, 0)
                    .As(out EffectForImage)
                    .Hidden(),
                Label(out TemplateChangedValueText).Hidden(),
                Label(out TemplateSuccessMessageText).Hidden()
            )
            .Size(320, 64);

    // The seal's light is as wide as the row is tall, centred on its picture.
    const float IconSide = 64;

    static Node Tint(Color colour, float alpha) =>
        Plate(Skin.Flat).Colored(colour.WithAlpha(alpha)).Fill().Untouchable().Hidden();
}
