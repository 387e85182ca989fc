/*
 * Turns typed numbers into a camera-move script and plays it between two living units, while a
 * separate readout follows the battle camera. The play button runs MoveText, which checks the
 * fields and fills MoveFormat; the result is parsed as JSON and handed to SkillActionManager
 * inside a routine. Unlike the script screens beside it, it never calls HideWhilePlaying, so the
 * tool stays visible during the move. The readout in OnUpdate does not depend on the fields.
 */
using System.Globalization;
using Verdanel.Client.Battle;

namespace Verdanel.Client.DevTools;

/// <summary>Plays one camera move built from typed numbers, and shows where the camera stands and looks.</summary>
public sealed class CameraMoveScene : DirectionTestScreen
{
    /// <summary>
    /// Filled by string.Format, so literal braces are doubled. The twelve blanks are filled by
    /// position from the parts array in MoveText, and the two must change together.
    /// </summary>
    const string MoveFormat =
        "{{\"Time\":{0}, \"CameraMove\":{{\"type\":\"{1}\", \"speedrate\":1.0, \"pos\": [ {2}, {3}, {4} ], \"look\": [ {5}, {6}, {7} ],\"curvePower\":{8}, \"curveAngle\":{9}, \"looktype\":{10}, \"targetPosition\":{11}, \"Debug\":\"true\"}}}}";

    public CustomInputField _posX = null!,
        _posY = null!,
        _posZ = null!,
        _lookX = null!,
        _lookY = null!,
        _lookZ = null!,
        _curvePower = null!,
        _curveAngle = null!,
        _type = null!,
        _playTime = null!,
        _looktype = null!,
        _targetPosition = null!;
    public CustomText _cuurentCameraInfo = null!;

    /// <summary>The move's text, or null when a number does not read as one.</summary>
    public string? MoveText()
    {
        // The default is written back into the field, so it stays there even when a number below
        // is then refused.
        if (_type.Value == "")
            _type.Value = "center";
        // Numbers are read in the user's culture but written in the invariant one. Where the comma
        // is the decimal sign, "1,5" reads as 1.5 and is written "1.5"; a comma in the output
        // would split the pos array into an extra element.
        var culture = CultureInfo.CurrentCulture;
        // Whole numbers only: "2" passes, while "1.5" or an empty field makes the whole move null.
        if (!int.TryParse(_playTime.Value, NumberStyles.Integer, culture, out var time))
            return null;
        var numbers = new List<float>();
        foreach (
            var input in (CustomInputField[])[_posX, _posY, _posZ, _lookX, _lookY, _lookZ, _curvePower, _curveAngle]
        )
        {
            if (!float.TryParse(input.Value, NumberStyles.Float, culture, out var number))
                return null;
            numbers.Add(number);
        }
        // An empty look type follows the move's type, so the starting fields give "center" for
        // both.
        var lookType = _looktype.Value == "" ? _type.Value : _looktype.Value;
        // The order matches the blanks of MoveFormat: time 0, type 1, the eight numbers 2 to 9,
        // look type 10, target 11.
        object[] parts =
        [
            time,
            _type.Value,
            .. numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)),
            lookType,
            _targetPosition.Value,
        ];
        return string.Format(CultureInfo.InvariantCulture, MoveFormat, parts);
    }

    /// <summary>Plays the move from the unit of the picked slot toward the unit at the typed target position.</summary>
    public void OnTestButtonClick()
    {
        // A number that does not read, or a missing living unit at either end, ends the click with
        // nothing played and no message.
        if (MoveText() is not { } text)
            return;
        var attacker = Living(Scene._selectedHeroPosition);
        var target = Living(_targetPosition.Value);
        if (attacker is null || target is null)
            return;
        StartRoutine(
            SkillActionManager.Instance.StartTestCameraMove(attacker, target, _targetPosition.Value, JSON.Parse(text))
        );
    }

    protected override void OnUpdate()
    {
        if (BattleCamera.InstanceOrNull?.mainCamera is not { } camera)
            return;
        // Follows the view line down to the plane at height 0. From height 6 with a forward Y of
        // -0.5 the distance is 12. A level view never meets the plane, and a distance of zero or
        // less would lie behind or at the camera; in both cases the last text stays.
        var (from, ahead) = (camera.Node.Position, camera.Node.Forward);
        if (ahead.Y == 0 || -from.Y / ahead.Y is not (> 0 and var distance))
            return;
        var look = from + ahead * distance;
        _cuurentCameraInfo.SetText(Markup.Literal($"Position : {Vector(from)}, Look : {Vector(look)}"));
    }

    static string Vector(Vector3 point) =>
        string.Create(CultureInfo.InvariantCulture, $"({point.X:0.00}, {point.Y:0.00}, {point.Z:0.00})");

    protected override Node Layout() =>
        Tool(
            "Camera move",
            Row(
                Space.Small,
                Field(out _type, nameof(_type), "type", "center"),
                Field(out _playTime, nameof(_playTime), "time", "2"),
                Field(out _looktype, nameof(_looktype), "look type", "")
            ),
            Row(
                Space.Small,
                Field(out _posX, nameof(_posX), "pos x", "0"),
                Field(out _posY, nameof(_posY), "pos y", "6"),
                Field(out _posZ, nameof(_posZ), "pos z", "-12")
            ),
            Row(
                Space.Small,
                Field(out _lookX, nameof(_lookX), "look x", "0"),
                Field(out _lookY, nameof(_lookY), "look y", "0"),
                Field(out _lookZ, nameof(_lookZ), "look z", "0")
            ),
            Row(
                Space.Small,
                Field(out _curvePower, nameof(_curvePower), "curve power", "0"),
                Field(out _curveAngle, nameof(_curveAngle), "curve angle", "0"),
                Field(out _targetPosition, nameof(_targetPosition), "target", "B4")
            ),
            Caption().As(out _cuurentCameraInfo).Named("_cuurentCameraInfo"),
            ButtonRow(SmallButton("{TestScene_Play}", OnTestButtonClick).Named("TestButton"))
        );

    /// <summary>
    /// Builds a captioned input with its starting value. Callers pass nameof of the field, so the
    /// node's name follows a rename.
    /// </summary>
    static Node Field(out CustomInputField field, string name, string caption, string value)
    {
        var node = Column(
                Space.Tiny,
                Caption(caption, TextSize.Medium),
                InputField(out field, "", 0).Named(name).Width(FieldWidth)
            )
            .Width(FieldWidth);
        field.SetSilently(value);
        return node;
    }
}
