/*
 * Eases its object towards an anchor's position, a share of the remaining way each frame, then
 * stops exactly on it. An assignment to its holder, or a toggle, picks the anchor; the frame step
 * does the moving. Subscribing does not read the present state, so the object stays put until the
 * next assignment.
 */
namespace Laneweaver.Framework.Windows;

/// <summary>Slides its object between two anchors under the same parent, by a shared state or on request.</summary>
public sealed class WindowRail : Component
{
    private const float CLOSING_RATE_PER_SECOND = 10;
    private const float ARRIVAL_DISTANCE = 0.1f;
    private const float SHOWN_DISTANCE = 1;

    public Transform showingAnchor = null!;
    public Transform hidingAnchor = null!;
    public StateHolder? holder;

    /// <summary>The state in which the rail shows.</summary>
    public int holderValue;

    private bool isMoving;
    private Vector3 target;

    public void Toggle() => MoveTo(show: Vector3.Distance(Transform.LocalPosition, showingAnchor.LocalPosition) > SHOWN_DISTANCE);

    protected override void OnCreate() => StateHolder.OnStateChanged += Follow;

    protected override void OnDestroy() => StateHolder.OnStateChanged -= Follow;

    protected override void OnFrame()
    {
        if (!isMoving)
            return;

        // At 10 per second, a frame of 0.02 s covers a fifth of the remaining way; from 0.1 s on,
        // the clamp lands it on the target.
        var next = Vector3.Lerp(Transform.LocalPosition, target, MathUtil.Clamp01(Time.Delta * CLOSING_RATE_PER_SECOND));
        isMoving = Vector3.Distance(next, target) >= ARRIVAL_DISTANCE;
        Transform.LocalPosition = isMoving ? next : target;
    }

    private void Follow(StateHolder changed)
    {
        if (changed == holder)
            MoveTo(show: holder.State == holderValue);
    }

    private void MoveTo(bool show) => (target, isMoving) = ((show ? showingAnchor : hidingAnchor).LocalPosition, true);
}
