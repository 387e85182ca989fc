/*
 * Puts the edit state of a text field on screen: the value or its dots, the placeholder, the caret
 * and the selection. Every change of the edit passes through Show, which refills the label and
 * slides it so that the caret stays in view. The painter added below the label reads the same edit
 * whenever it paints. The other helpers go the opposite way, turning a point or a step between
 * lines into an index of the value.
 */
namespace Verdanel.Engine.UI;

partial class TextInput
{
    const float CaretWidth = 2;
    const float BlinkSeconds = 0.5f;
    const float SelectionAlpha = 0.3f;

    double touchedAt;

    /// <summary>Shows the value as it is typed. It fills a clipping parent, and slides in it to keep the caret in view.</summary>
    public Text? Label
    {
        get;
        set
        {
            field = value;
            value?.RichText = false;
            // Read only here, so an initializer has to set IsMultiline before Label.
            value?.WordWrap = IsMultiline;
            value?.Node.Add(new CaretPainter(this, value) { TakesHits = false });
            Show();
        }
    }

    /// <summary>Active exactly while the value is empty.</summary>
    public Node? Placeholder
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    void Show()
    {
        // Restarts the blink, so that the caret is visible right after typing or moving.
        touchedAt = Time.RealSeconds;
        Placeholder?.IsActive = Value.Length == 0;
        if (Label is null)
            return;
        // One dot per UTF-16 unit keeps the label's indices equal to the edit's.
        Label.Value = IsPassword ? new string(PasswordDot, Value.Length) : Value;
        Label.Box.AnchoredPosition = IsEditing ? SlideToShowCaret(Label) : default;
    }

    Vector2 SlideToShowCaret(Text label)
    {
        var (view, caret, last) = (label.Box.Rect, label.CaretAt(edit.Caret), label.CaretAt(Value.Length));
        var slide = label.Box.AnchoredPosition;
        // Never further than it takes to show the text's end.
        if (IsMultiline)
        {
            // Y grows upward, so a positive slide lifts the text and reveals lower lines.
            var y = Math.Min(Math.Max(slide.Y, view.Bottom - caret.Bottom), view.Top - caret.Top);
            return new(0, Math.Clamp(y, 0, Math.Max(0, view.Bottom - last.Bottom)));
        }
        var right = view.Right - CaretWidth;
        // With a view from 0 to 100, a caret at 150 and no slide yet, x becomes 98 - 150 = -52,
        // which leaves room for the caret's width.
        var x = Math.Max(Math.Min(slide.X, right - caret.X), view.Left - caret.X);
        return new(Math.Clamp(x, Math.Min(0, right - last.X), Math.Max(0, view.Left - caret.X)), 0);
    }

    int PlaceAt(Vector2 canvasPoint) => Label?.IndexAt(Label.Box.ToLocal(canvasPoint)) ?? Value.Length;

    int PlaceInLineAbove(int lines)
    {
        if (Label is null)
            return edit.Caret;
        var caret = Label.CaretAt(edit.Caret);
        // Aims from the caret's middle; -1 gives the line below.
        return Label.IndexAt(caret.Center + new Vector2(0, lines * caret.Height * Label.LineSpacing));
    }

    /// <summary>Paints the caret and the selection over the label, in its colour.</summary>
    sealed class CaretPainter(TextInput input, Text label) : Graphic
    {
        protected internal override void Paint(DrawList list)
        {
            if (!input.IsEditing)
                return;
            list.Use(Texture.White);
            if (input.edit.HasSelection)
                PaintSelection(list, label.CaretAt(input.edit.Start), label.CaretAt(input.edit.End));
            else if ((Time.RealSeconds - input.touchedAt) % (2 * BlinkSeconds) < BlinkSeconds)
                list.Quad(label.CaretAt(input.edit.Caret) with { Width = CaretWidth }, Rect.Unit, label.Color);
        }

        void PaintSelection(DrawList list, Rect first, Rect last)
        {
            var (area, color) = (Box.Rect, label.Color.WithAlpha(SelectionAlpha));
            if (first.Y == last.Y)
            {
                list.Quad(Rect.Between(first.Min, last.Max), Rect.Unit, color);
                return;
            }
            // Across lines: the first to the right edge, the full width between, then the last
            // from the left edge.
            list.Quad(Rect.Between(first.Min, new(area.Right, first.Top)), Rect.Unit, color);
            list.Quad(Rect.Between(new(area.Left, last.Top), new(area.Right, first.Bottom)), Rect.Unit, color);
            list.Quad(Rect.Between(new(area.Left, last.Bottom), last.Max), Rect.Unit, color);
        }
    }
}
