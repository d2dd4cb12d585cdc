using Laneweaver.Engine.Audio;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Framework.SceneObjects;

namespace Laneweaver.Game.Vehicles.Effects;

/// <summary>Sounds each impact of the body beside it, and shows an effect wherever that body is scraping.</summary>
[Registered]
public sealed class ColliderDetector : Component, ICollisionHandler
{
    private const float LOUDEST_IMPULSE = 5000;
    private const string SPAWN_RATE = "Spawn Rate";

    /// <summary>The template of the contact effect; its copy is made beside it.</summary>
    public VisualEffect? effect;

    public bool oneShot;
    public AudioClip? sound;
    public AudioMixerGroup? mixerGroup;

    /// <summary>Seconds for which the effect stays after the contact, so that what it sent out can die away.</summary>
    public float timeToDisable = 2;

    public float spawnRate = 200;

    private AudioSource? source;
    private VisualEffect? instance;
    private Collision? collision;
    private float toDisable;

    public void PlaySound(float value)
    {
        if (sound is null)
            return;

        source ??= SceneObject.NewChild("contact_sound_source").Add(new AudioSource { mixerGroup = mixerGroup });
        source.PlayOneShot(sound, value);
    }

    public void OnCollisionEnter(Collision contact)
    {
        collision = contact;
        PlaySound(MathF.Min(1, contact.Impulse.Length() / LOUDEST_IMPULSE));
    }

    public void OnCollisionStay(Collision contact) => collision = contact;

    public void OnCollisionExit(Collision contact) => collision = null;

    protected override void OnFrame()
    {
        if (collision is { } contact)
            ShowEffectAt(contact.Point);
        else if (instance is { SceneObject.ActiveSelf: true })
            LetEffectDieAway(instance);
    }

    /// <summary>A wreck taken off the road hears no end of its contact, and would come back still throwing sparks.</summary>
    protected override void OnDisable()
    {
        collision = null;
        instance?.SetFloat(SPAWN_RATE, 0);
    }

    private void ShowEffectAt(Vector3 point)
    {
        if (effect is null)
            return;

        toDisable = 0;
        instance ??= SceneObjectUtils.AddChildScript(effect);
        instance.SceneObject.SetActive(true);
        instance.SetFloat(SPAWN_RATE, spawnRate);
        instance.Transform.Position = point;
    }

    private void LetEffectDieAway(VisualEffect shown)
    {
        if (toDisable <= 0)
        {
            shown.SetFloat(SPAWN_RATE, 0);
            toDisable = timeToDisable;
        }

        toDisable -= Time.Delta;
        if (toDisable < 0)
            shown.SceneObject.SetActive(false);
    }
}
