namespace Laneweaver.Game.Vehicles.Library;

public static class CarCommon
{
    /// <summary>Copies a template and lets the caller finish the copy before any of its components is created.</summary>
    public static SceneObject SmartInstantiate(SceneObject template, Action<SceneObject>? beforeActivation = null)
    {
        bool wasActive = template.ActiveSelf;
        template.SetActive(false);
        try
        {
            var copy = template.Instantiate();
            beforeActivation?.Invoke(copy);
            copy.SetActive(true);
            return copy;
        }
        finally
        {
            template.SetActive(wasActive);
        }
    }

    public static bool IsFinished(SceneObject car) => car.GetAll<IRaceConditionHolder>().Exists(holder => holder.IsFinished);
}
