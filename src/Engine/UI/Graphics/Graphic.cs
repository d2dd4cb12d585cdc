using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.UI;

/// <summary>Lets a component beside a graphic swap the material that the graphic is drawn with.</summary>
public interface IMaterialModifier
{
    /// <param name="incoming">Null stands for the default UI material.</param>
    Material? GetModifiedMaterial(Material? incoming);
}

/// <summary>Something drawn in a rectangle.</summary>
public abstract class Graphic : UIComponent
{
    public Color color = Color.White;

    /// <summary>Whether the pointer stops here, even where nothing is visible.</summary>
    public bool blocksPointer = true;

    private (float From, float To, float Start, float Duration, bool IsUnscaled) fade = (1, 1, 0, 0, true);
    private bool isMaterialCurrent;

    [Authored]
    public Material? Material
    {
        get;
        set
        {
            field = value;
            MarkMaterialChanged();
        }
    }

    /// <summary><see cref="Material"/> after the modifiers beside this graphic had their say.</summary>
    public Material? MaterialForDrawing
    {
        get
        {
            if (!isMaterialCurrent)
                field = SceneObject.GetAll<IMaterialModifier>()
                    .Aggregate(Material, (material, next) => next.GetModifiedMaterial(material));
            isMaterialCurrent = true;
            return field;
        }
    }

    /// <summary>A factor on the colour's alpha that leaves <see cref="color"/> as it is. Setting it ends a cross-fade.</summary>
    public float RenderedAlpha
    {
        get => fade.Duration > 0 ? MathUtil.Lerp(fade.From, fade.To, (Clock(fade.IsUnscaled) - fade.Start) / fade.Duration) : fade.To;
        set => CrossFadeAlpha(value, duration: 0);
    }

    /// <summary>The rendered alpha together with that of the groups above, as of the last layout.</summary>
    public float Opacity => RenderedAlpha * Inherited.Alpha;

    /// <summary>Shifts the colour towards white (up to 1) or black (down to -1); widgets show their state with it.</summary>
    internal float Brightness { get; set; }

    internal Inherited Inherited { get; set; } = new(Clip: default, Alpha: 1);

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale = true) =>
        fade = (RenderedAlpha, alpha, Clock(ignoreTimeScale), duration, ignoreTimeScale);

    /// <summary>Has the material modifiers asked again before the next drawing.</summary>
    public void MarkMaterialChanged() => isMaterialCurrent = false;

    internal bool IsHitBy(Vector2 point) =>
        blocksPointer && IsActiveAndEnabled
        && Rect.ScreenClip.Contains(point) && Rect.LocalArea.Contains(Rect.ScreenToLocal(point));

    internal void DrawIfVisible(QuadList quads)
    {
        if (IsActiveAndEnabled && Opacity > 0)
            Draw(quads, new Quad { ToScreen = Rect.ToScreen, Area = Rect.LocalArea, Clip = Rect.ScreenClip });
    }

    /// <param name="blank">Covers the rectangle and has no colour yet.</param>
    private protected abstract void Draw(QuadList quads, Quad blank);

    private protected Color Faded(Color plain) => plain.WithAlpha(plain.A * Opacity);

    private protected Color Shaded(Color plain)
    {
        if (Inherited.IsGreyed)
            plain = Color.Lerp(Color.Black, Color.White, MathF.Max(plain.R, MathF.Max(plain.G, plain.B))).WithAlpha(plain.A);
        return Faded(Color.Lerp(plain, Brightness >= 0 ? Color.White : Color.Black, MathF.Abs(Brightness)));
    }

    private static float Clock(bool isUnscaled) => isUnscaled ? Time.RealSinceStart : Time.Now;
}
