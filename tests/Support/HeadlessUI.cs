using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;

namespace Laneweaver.Support;

/// <summary>Reads and works the screen as a player would.</summary>
public static class HeadlessUI
{
    extension(HeadlessApp app)
    {
        /// <summary>The texts that can be read on the display, back to front.</summary>
        public List<string> VisibleTexts() => [.. VisibleLabels().Select(label => label.Value)];

        /// <summary>The visible texts that do not fit their rectangles.</summary>
        public List<string> CutOffTexts() => [.. VisibleLabels().Where(label => label.IsCutOff).Select(label => label.Value)];

        public string? FocusedName() => Focus.Current?.Name;

        /// <summary>
        /// The frontmost shown object whose path ends in <paramref name="path"/>, such as "Close" or "Settings/Close".
        /// </summary>
        public SceneObject Shown(string path) =>
            UISystem.Graphics.Reverse().SelectMany(graphic => SelfAndAncestors(graphic.SceneObject))
                .FirstOrDefault(node => node.ActiveInHierarchy && PathOf(node).EndsWith($"/{path}", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"Nothing named '{path}' is shown.");

        public void Click(string path, MouseButton button = MouseButton.Left) => app.Click(app.Shown(path), button);

        /// <summary>Clicks the middle of the object with the mouse, so whatever covers it gets the click instead.</summary>
        public void Click(SceneObject target, MouseButton button = MouseButton.Left) =>
            app.Click(target.Require<UIRect>().ScreenArea.Centre, button);

        /// <summary>Clicks the frontmost visible label with that text.</summary>
        public void ClickText(string text) => app.Click(
            VisibleLabels().LastOrDefault(label => label.Value == text)?.SceneObject
            ?? throw new InvalidOperationException($"No label reads '{text}'."));
    }

    private static IEnumerable<Text> VisibleLabels() => UISystem.Graphics.OfType<Text>().Where(label =>
        label is { IsActiveAndEnabled: true, Opacity: > 0, Value.Length: > 0 }
            && !label.Rect.ScreenArea.Intersect(label.Rect.ScreenClip).IsEmpty);

    private static IEnumerable<SceneObject> SelfAndAncestors(SceneObject node) =>
        node.Transform.Parent is { } parent ? SelfAndAncestors(parent.SceneObject).Prepend(node) : [node];

    private static string PathOf(SceneObject node) => string.Concat(SelfAndAncestors(node).Reverse().Select(step => $"/{step.Name}"));
}
