/*
 * Paints a picture's scale, angle, shift, alpha and sheet cell from lists of timed keys, through
 * the setters of UICustomMaterial. OnEnabled rewinds the clock, OnStarted measures the keys and
 * paints the first state, and OnLateUpdate moves the clock on and paints again until the last key
 * is passed, or round and round with Loop. CommitShader does the painting for a given time and
 * leaves the clock alone. Until OnStarted has set isReady, the other two paint nothing.
 */
namespace Verdanel.Client.UI;

/// <summary>Plays keys on how its picture is painted, from the start each time that it appears. Keys are in order of time.</summary>
public class UIAnimation : UICustomMaterial
{
    float currentTime;
    bool play;
    bool isReady;
    float initRotate;
    float initAlpha;
    /// <summary>
    /// One and not the default of zero, which would shrink the picture to nothing.
    /// </summary>
    Vector3 initScale = Vector3.One;

    /// <summary>In degrees, counter-clockwise.</summary>
    public (float Time, float Value)[] RotateAnimations { get; init; } = [];
    public (float Time, float Value)[] AlphaAnimations { get; init; } = [];
    public (float Time, Vector3 Value)[] ScaleAnimations { get; init; } = [];
    public (float Time, Vector3 Value)[] TranslateAnimations { get; init; } = [];

    /// <summary>Each key names the cell of the sheet that is shown until its time.</summary>
    public (float Time, int Index)[] ImageAnimations { get; set; } = [];
    public int ImageRow { get; init; }
    public int ImageColumn { get; init; }
    public bool Loop { get; init; }

    /// <summary>In seconds.</summary>
    public float length { get; private set; }

    /// <summary>The time of its last key, in seconds, known before it first plays.</summary>
    public float LastKeyTime =>
        new[]
        {
            End(RotateAnimations),
            End(AlphaAnimations),
            End(ScaleAnimations),
            End(TranslateAnimations),
            End(ImageAnimations),
        }.Max();

    /// <summary>
    /// ImageAnimations can be replaced later, and length follows only when this is called again.
    /// </summary>
    public void CalculateMaxTime() => length = LastKeyTime;

    public void CommitShader(float fTime)
    {
        // The base lowers HasRect at each activation. When the rect is taken here, the node's
        // scale and angle become the values that the keys set out from.
        if (!HasRect && SetComponentRect())
            (initScale, initRotate) = (Node.LocalScale, Node.Angles.Z);
        if (UIGraphic is null)
            return;
        var scale = ValueAt(ScaleAnimations, initScale, fTime, Vector3.Lerp);
        var degrees = ValueAt(RotateAnimations, initRotate, fTime, float.Lerp);
        var shift = ValueAt(TranslateAnimations, Vector3.Zero, fTime, Vector3.Lerp);
        // The scale acts first, then the turn, then the shift, so a shift of 10 stays 10 at a
        // scale of 2.
        SetMatrix(
            Matrix3x2.CreateScale(scale.AsVector2())
                * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
                * Matrix3x2.CreateTranslation(shift.AsVector2())
        );
        SetAlpha(ValueAt(AlphaAnimations, initAlpha, fTime, float.Lerp));
        // SetColor keeps the alpha just set from the keys, so the tint can follow the picture's
        // own colour without undoing a fade.
        SetColor(UIGraphic.Color);
        ShowCellAt(fTime);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (UIGraphic is null)
            return;
        CalculateMaxTime();
        (initAlpha, isReady) = (UIGraphic.Alpha, true);
        // ShowCellAt divides by the column and row counts, so the keys of an unusable sheet are
        // dropped and the other keys still play. The length, taken above, still counts the dropped
        // ones.
        if (ImageAnimations.Length > 0 && FaultOfSheet() is { } fault)
        {
            Developer.Warning(VDL_LOG.INFO, () => fault + Node.Name);
            ImageAnimations = [];
        }
        CommitShader(currentTime);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (currentTime, play) = (0, true);
        if (isReady)
            CommitShader(0);
    }

    protected override void OnLateUpdate()
    {
        if (!play || !isReady)
            return;
        // Judged on the time already painted, so the frame that passes the end is still shown.
        // With a length of 1, a step from 0.99 to 1.01 paints the last values, and the next frame
        // stops or, with Loop, starts again from 0.
        var isAtEnd = currentTime >= length;
        play = Loop || !isAtEnd;
        if (play)
            CommitShader(currentTime = (isAtEnd ? 0 : currentTime) + (IgnoreTimeScale ? Time.RealDelta : Time.Delta));
    }

    static float End<T>((float Time, T Value)[] keys) => keys.Length > 0 ? keys[^1].Time : 0;

    /// <summary>
    /// Blends between the keys on either side of the time, with start standing as a key at time 0.
    /// Keys (1, 10) and (3, 20) give 15 at time 2. Past the last key its value holds, and without
    /// keys start does. The divisor stays above zero because a key at or before the time is stepped
    /// over, so two keys at one time make a jump.
    /// </summary>
    static T ValueAt<T>((float Time, T Value)[] keys, T start, float time, Func<T, T, float, T> lerp)
    {
        var before = (Time: 0f, Value: start);
        foreach (var key in keys)
        {
            if (key.Time > time)
                return lerp(before.Value, key.Value, (time - before.Time) / (key.Time - before.Time));
            before = key;
        }
        return before.Value;
    }

    string? FaultOfSheet() =>
        UIGraphic is not Image ? "UIAnimation : Image관련 component가 존재하지 않습니다.->"
        : ImageRow == 0 || ImageColumn == 0 ? "UIAnimation : ImageAnimation관련 RowColumn값이 zero입니다.->"
        : null;

    void ShowCellAt(float time)
    {
        foreach (var (until, index) in ImageAnimations)
        {
            if (until <= time)
                continue;
            // Cells count along each row from 0. In a sheet of 4 columns and 2 rows, index 5 is
            // column 1 of row 1, at (0.25, 0.5) with a size of (0.25, 0.5). Past the last key no
            // cell is set, and the picture keeps the one it had.
            var cell = Vector2.One / new Vector2(ImageColumn, ImageRow);
            SetSpriteUVOffset(new(new Vector2(index % ImageColumn, index / ImageColumn) * cell, cell));
            return;
        }
    }
}
