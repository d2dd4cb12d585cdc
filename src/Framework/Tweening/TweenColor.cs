using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Tweening;

/// <summary>Tints the graphic, sprite, material or light on its object, or else the first graphic below it.</summary>
public sealed class TweenColor() : ValueTween<Color>(Color.White)
{
    /// <summary>A light whose channels add up to no more than this is switched off.</summary>
    private const float DARKNESS = 0.01f;

    public override Color value
    {
        get => Target switch
        {
            Graphic graphic => graphic.color,
            SpriteRenderer sprite => sprite.color,
            Material material => material.Color,
            Light light => light.color,
            _ => Color.Black,
        };

        set
        {
            switch (Target)
            {
                case Graphic graphic:
                    graphic.color = value;
                    break;
                case SpriteRenderer sprite:
                    sprite.color = value;
                    break;
                case Material material:
                    material.Color = value;
                    break;
                case Light light:
                    light.color = value;
                    light.Enabled = value.R + value.G + value.B > DARKNESS;
                    break;
            }
        }
    }

    public Color color { get => value; set => this.value = value; }

    private EngineObject? Target => field ??=
        Get<Graphic>() ?? Get<SpriteRenderer>() ?? Get<Renderer>()?.Material ?? Get<Light>()
        ?? (EngineObject?)SceneObject.GetInChildren<Graphic>();

    public static TweenColor? Begin(SceneObject target, float duration, Color color) =>
        Launch<TweenColor>(target, duration, tween => tween.AimAt(color));

    protected override Color Blend(float factor) => Color.Lerp(from, to, factor);
}
