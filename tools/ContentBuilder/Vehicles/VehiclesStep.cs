/*
 * Builds one model per design, then writes it as a .glb, writes the template that refers to it,
 * and adds a catalog entry pointing to that template.
 */
using Laneweaver.ContentBuilder.Modelling;
using Laneweaver.ContentBuilder.Pipeline;

namespace Laneweaver.ContentBuilder.Vehicles;

/// <summary>Makes the model and the template of every vehicle, and lists them in the catalog.</summary>
public sealed class VehiclesStep : ContentStep
{
    public override string[] Sources => ["tools/ContentBuilder/Vehicles", "tools/ContentBuilder/Modelling"];

    /// <summary>
    /// Designs run in parallel, each with its own model, but they share the output, which is called
    /// from several threads in no fixed order.
    /// </summary>
    public override void Build(StepOutput output) => Parallel.ForEach(VehicleDesign.FindAll(), design =>
    {
        var model = new VehicleModel(design);
        string modelPath = "Models/Vehicles/" + design.Id, templatePath = "Vehicles/" + design.Id;
        output.WriteAsset(modelPath + ".glb", GlbWriter.Write(model.Root));
        output.WriteJsonAsset(templatePath, VehicleTemplate.Write(model, modelPath));
        output.AddToCatalog(design.Id, "SceneObject", templatePath, design.Label);
    });
}
