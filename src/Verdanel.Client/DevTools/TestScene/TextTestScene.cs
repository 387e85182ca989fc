/*
 * Builds a tool panel of typed values and turns them into one damage-kind scroll text, played on
 * the first unit of TestSceneManager's OurHero. Layout creates the input fields and hands each
 * back through an out argument, so nothing here can be read before the layout has run. The button
 * leads to OnClickTestButton, which has TextData parse the fields and passes the result to
 * ScrollTextManager. A single number that does not parse makes TextData return null, and the press
 * then does nothing.
 */
using System.Globalization;
using Verdanel.Client.Battle;

namespace Verdanel.Client.DevTools;

/// <summary>Floats a text of the damage kind over side A's first unit, with the colours, size and path typed.</summary>
public sealed class TextTestScene : Component
{
    /// <summary>
    /// Null until Layout fills them. They hold raw text; nothing is checked as it is typed, only
    /// when TextData reads it.
    /// </summary>
    public CustomInputField _message = null!,
        _colorR = null!,
        _colorG = null!,
        _colorB = null!,
        _fontSize = null!,
        _initposX = null!,
        _initposY = null!,
        _initposZ = null!,
        _posX = null!,
        _posY = null!,
        _posZ = null!,
        _lifeTime = null!,
        _outlinecolorR = null!,
        _outlinecolorG = null!,
        _outlinecolorB = null!,
        _gradientcolorR = null!,
        _gradientcolorG = null!,
        _gradientcolorB = null!;

    /// <summary>The text as typed, or null when a number does not read in the device's format.</summary>
    public ScrollText.SCROLLTEXT_DATA? TextData()
    {
        // The device's culture decides the decimal mark: "0.5" reads where the mark is a point and
        // fails where it is a comma. The starting values are whole numbers, so they do not depend
        // on it.
        var culture = CultureInfo.CurrentCulture;
        bool Read(CustomInputField input, out float value) =>
            float.TryParse(input.Value, NumberStyles.Float, culture, out value);
        // The chain stops at the first field that fails, and only when all of them have parsed are
        // the out variables assigned for the code below. The font size is read as an integer, so
        // "35.5" is refused there though the other fields would take it. The message is not tested
        // and may be empty.
        if (
            !Read(_colorR, out var r)
            || !Read(_colorG, out var g)
            || !Read(_colorB, out var b)
            || !Read(_outlinecolorR, out var oR)
            || !Read(_outlinecolorG, out var oG)
            || !Read(_outlinecolorB, out var oB)
            || !Read(_gradientcolorR, out var gR)
            || !Read(_gradientcolorG, out var gG)
            || !Read(_gradientcolorB, out var gB)
            || !int.TryParse(_fontSize.Value, NumberStyles.Integer, culture, out var size)
            || !Read(_initposX, out var ix)
            || !Read(_initposY, out var iy)
            || !Read(_initposZ, out var iz)
            || !Read(_posX, out var px)
            || !Read(_posY, out var py)
            || !Read(_posZ, out var pz)
            || !Read(_lifeTime, out var life)
        )
            return null;
        // Colours are typed on a 0 to 255 scale and divided to the 0 to 1 scale, so 230 becomes
        // about 0.9; the values are floats, so the division keeps its fraction. Nothing is
        // clamped, and alpha is fixed at 1. The plain colour fields give the gradient's start and
        // the gradient fields its end. OurHero must already have a unit at index 0.
        return new ScrollText.SCROLLTEXT_DATA(FloatingText.Kind.DAMAGE, _message.Value)
        {
            _OutlineColor = new(oR / 255, oG / 255, oB / 255, 1),
            _GradientStartColor = new(r / 255, g / 255, b / 255, 1),
            _GradientEndColor = new(gR / 255, gG / 255, gB / 255, 1),
            _FontSize = size,
            _InitPosition = new(ix, iy, iz),
            _MovePosition = new(px, py, pz),
            _LifeTime = life,
            _Effect = ScrollText.TEXT_EFFECT.BOMB,
            _hero = TestSceneManager.Instance.OurHero[0],
        };
    }

    public void OnClickTestButton()
    {
        // The pattern copies the nullable result into a local, which is what lets it be passed by
        // ref. Without a ScrollTextManager the parsed text is dropped.
        if (TextData() is { } data && ScrollTextManager.InstanceOrNull is { } texts)
            texts.AddScrollText(ref data);
    }

    /// <summary>
    /// Each Field call assigns its member while the tree is being built, so a field removed from
    /// here would stay null and break TextData.
    /// </summary>
    protected override Node Layout() =>
        // As tall as the scene's panel, so that its foot is level with the panel's, clear of the skills.
        Column(
                Space.Small,
                Heading("Floating text", TextSize.Medium),
                Row(
                    Space.Small,
                    Field(out _message, nameof(_message), "message", "12345"),
                    Field(out _fontSize, nameof(_fontSize), "size", "35"),
                    Field(out _lifeTime, nameof(_lifeTime), "seconds", "1")
                ),
                Row(
                    Space.Small,
                    Field(out _colorR, nameof(_colorR), "colour r", "255"),
                    Field(out _colorG, nameof(_colorG), "g", "230"),
                    Field(out _colorB, nameof(_colorB), "b", "120")
                ),
                Row(
                    Space.Small,
                    Field(out _gradientcolorR, nameof(_gradientcolorR), "gradient r", "255"),
                    Field(out _gradientcolorG, nameof(_gradientcolorG), "g", "120"),
                    Field(out _gradientcolorB, nameof(_gradientcolorB), "b", "40")
                ),
                Row(
                    Space.Small,
                    Field(out _outlinecolorR, nameof(_outlinecolorR), "outline r", "40"),
                    Field(out _outlinecolorG, nameof(_outlinecolorG), "g", "20"),
                    Field(out _outlinecolorB, nameof(_outlinecolorB), "b", "10")
                ),
                Row(
                    Space.Small,
                    Field(out _initposX, nameof(_initposX), "from x", "0"),
                    Field(out _initposY, nameof(_initposY), "y", "-80"),
                    Field(out _initposZ, nameof(_initposZ), "z", "0")
                ),
                Row(
                    Space.Small,
                    Field(out _posX, nameof(_posX), "to x", "0"),
                    Field(out _posY, nameof(_posY), "y", "150"),
                    Field(out _posZ, nameof(_posZ), "z", "0")
                ),
                ButtonRow(SmallButton("{TestScene_Play}", OnClickTestButton).Named("TestButton"))
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Panel)
            .Width(DirectionTestScreen.ToolWidth)
            .Height(TestSceneManager.PanelHeight);

    const float FieldHeight = 34;

    /// <summary>
    /// Makes one captioned input and returns its column, while the input itself goes out to the
    /// caller's member. The node takes the member's name through nameof, so renaming a member also
    /// renames its node.
    /// </summary>
    static Node Field(out CustomInputField field, string name, string caption, string value)
    {
        var node = Column(
                Space.Tiny,
                Caption(caption, TextSize.Medium),
                InputField(out field, "", 0).Named(name).Width(DirectionTestScreen.FieldWidth).Height(FieldHeight)
            )
            .Width(DirectionTestScreen.FieldWidth);
        // The input is built empty and gets its starting value here, by the silent setter.
        field.SetSilently(value);
        return node;
    }
}
