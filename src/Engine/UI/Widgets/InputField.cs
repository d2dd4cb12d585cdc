using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.UI;

/// <summary>One line of editable text. It takes typing for as long as it has the focus, and leaves Enter to its dialog.</summary>
public sealed class InputField : Selectable
{
    private const float BLINK_SECONDS = 1;

    public int characterLimit = 64;

    /// <summary>Left-aligned, and covering a parent that clips it; it is shifted to keep the caret in view.</summary>
    public Text label = null!;

    /// <summary>A child of the label, pinned to its left edge.</summary>
    public Graphic? caret;

    private readonly KeyRepeat backspace = new(Key.Backspace);
    private readonly KeyRepeat delete = new(Key.Delete);
    private int caretIndex;
    private float caretMovedAt;

    /// <summary>Raised by every change, whether the player or the code made it.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Setting it puts the caret at the end.</summary>
    [Authored]
    public string Value
    {
        get;
        set
        {
            caretIndex = value.Length;
            if (field == value)
                return;

            field = value;
            ValueChanged?.Invoke(value);
        }
    } = "";

    internal override float PressScale => 1;

    internal override bool TakesSubmit => false;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsPressed)
            MoveCaret(label.Setter.CountFitting(Value, label.Rect.ScreenToLocal(pointer.Position).X / label.fontSize));
    }

    internal override bool TakeMove(Vector2 direction)
    {
        MoveCaret(caretIndex + (int)direction.X);
        return direction.X != 0;
    }

    internal override void HandleKeys()
    {
        var keyboard = Devices.Keyboard;
        foreach (char letter in keyboard.TypedText)
        {
            if (!char.IsControl(letter) && !char.IsSurrogate(letter) && Value.Length < characterLimit)
                Edit(Value.Insert(caretIndex, letter.ToString()), caretIndex + 1);
        }

        if (backspace.Fires() && caretIndex > 0)
            Edit(Value.Remove(caretIndex - 1, 1), caretIndex - 1);
        if (delete.Fires() && caretIndex < Value.Length)
            Edit(Value.Remove(caretIndex, 1), caretIndex);
        if (keyboard.WasPressed(Key.Home) || keyboard.WasPressed(Key.End))
            MoveCaret(keyboard.WasPressed(Key.Home) ? 0 : Value.Length);

        // A typed letter is not also a shortcut.
        for (var key = Key.A; key <= Key.Z; key++)
            keyboard.Consume(key);
    }

    private protected override void Animate(float step)
    {
        base.Animate(step);
        label.Value = Value;
        float caretX = label.Setter.Width(Value.AsSpan(0, caretIndex)) * label.fontSize;
        float overhang = caretX + (caret?.Rect.Width ?? 0) - label.Rect.LaidOutSize.X;
        label.Rect.AnchoredPosition = new Vector2(IsFocused ? -MathF.Max(0, overhang) : 0, 0);
        caret?.Rect.AnchoredPosition = new Vector2(caretX, 0);
        caret?.RenderedAlpha = IsFocused && (Time.RealSinceStart - caretMovedAt) % BLINK_SECONDS < BLINK_SECONDS / 2 ? 1 : 0;
    }

    private void Edit(string text, int caretAfter)
    {
        Value = text;
        MoveCaret(caretAfter);
    }

    private void MoveCaret(int index) => (caretIndex, caretMovedAt) = (Math.Clamp(index, 0, Value.Length), Time.RealSinceStart);
}
