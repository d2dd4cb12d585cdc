using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Lists;

/// <summary>The row of one item in a <see cref="UICustomList{S}"/>.</summary>
public class UICustomListItem<T> : Component where T : class
{
    /// <summary>In seconds.</summary>
    public const float DOUBLE_CLICK_TIME = 0.3f;

    /// <summary>In pixels.</summary>
    public const float DOUBLE_CLICK_DISTANCE = 1;

    public bool checkAlternativeClick;
    public bool checkDoubleClick;

    private T? value;
    private Vector2 lastClickPosition;
    private float lastClickTime = float.MinValue;

    /// <summary>Null until the list has given the row its item.</summary>
    public T? Value => value;

    public virtual bool CanClick => true;

    public void SetValue(T item)
    {
        value = item;
        UpdateView();
    }

    public virtual void UpdateView()
    {
    }

    /// <summary>For a row class that is a pointer-click handler: passes the click to the nearest list above.</summary>
    public virtual void HandlePointerClick(PointerEvent pointer)
    {
        if (!CanClick || Get<Button>() is { interactable: false } || Value is null)
            return;
        if (SceneObject.GetInParent<UICustomList<T>>() is not { } list)
            return;

        if (checkDoubleClick && RecordAndTestDoubleClick(pointer))
            list.HandleItemDoubleClick(Value);
        else if (checkAlternativeClick && pointer.Button == MouseButton.Right)
            list.HandleItemAlternativeClick(Value);
        else
            list.HandleItemClick(Value);
    }

    private bool RecordAndTestDoubleClick(PointerEvent pointer)
    {
        bool isDouble = MathF.Abs(pointer.Time - lastClickTime) < DOUBLE_CLICK_TIME
            && Vector2.Distance(pointer.Position, lastClickPosition) < DOUBLE_CLICK_DISTANCE;
        (lastClickPosition, lastClickTime) = (pointer.Position, pointer.Time);
        return isDouble;
    }
}
