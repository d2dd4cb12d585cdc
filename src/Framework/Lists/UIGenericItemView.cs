/*
 * Fills a view from a PrefabDescr. Show sets the icon and then calls Init with the descriptor's
 * object, where a subclass can fill in the rest, for example through SetExtraLabelText and
 * GetObject. Both of these search their lists by key and take the first match.
 */
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Factories;

namespace Laneweaver.Framework.Lists;

public interface IGenericItemView
{
    void Show(PrefabDescr descriptor);
}

/// <summary>An icon, a label and a selection mark, with further labels and objects found by key.</summary>
public class UIGenericItemView : Component, IGenericItemView
{
    public Image? icon;
    public SceneObject? selection;
    public Text? label;
    public List<ExtraLabelSetup> extraLabels = [];
    public List<ExtraObjectSetup> extraObjects = [];

    public Image? Icon => icon;

    public SceneObject? Selection => selection;

    public Text? Label => label;

    public virtual void Show(PrefabDescr descriptor)
    {
        // Without an unnamed sprite the result is null, which clears the icon's previous picture.
        icon?.sprite = descriptor.GetSprite("");
        Init(descriptor.SceneObject);
    }

    public virtual void Init(SceneObject instance)
    {
    }

    public void SetExtraLabelText(string labelKey, string? text)
    {
        if (extraLabels.Find(extra => extra.key == labelKey) is { } found)
            found.label.Value = text;
        else
            Log.Error("Extra label not found: " + labelKey, this);
    }

    /// <summary>
    /// An unknown key gives null without a log entry, unlike in SetExtraLabelText, so callers must
    /// check.
    /// </summary>
    public SceneObject? GetObject(string key) => extraObjects.Find(extra => extra.key == key)?.sceneObject;

    public sealed class ExtraLabelSetup(string key, Text label)
    {
        public string key = key;
        public Text label = label;
    }

    public sealed class ExtraObjectSetup(string key, SceneObject sceneObject)
    {
        public string key = key;
        public SceneObject sceneObject = sceneObject;
    }
}
