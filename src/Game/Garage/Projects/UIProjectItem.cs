using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.UI;
using Laneweaver.Framework.Content;
using Laneweaver.Framework.Lists;
using Laneweaver.GameService.Client;

namespace Laneweaver.Game.Garage.Projects;

/// <summary>A project's title and picture. A click opens its page in the browser.</summary>
public sealed class UIProjectItem : UICustomListItem<ProjectItem>, IPointerClickHandler
{
    public Text title = null!;
    public RawImage image = null!;

    public override void UpdateView()
    {
        base.UpdateView();
        title.Value = ServerText.OneLine(Value?.title);
        LoadTex().Forget();
    }

    public async Task LoadTex()
    {
        if (Value?.image is not { Length: > 0 } name || await SAHelper.ReadFileBin(name) is not { } file || IsDestroyed)
            return;

        var texture = new Texture(2, 2);
        if (!texture.TryLoad(file))
            return;

        image.texture?.Destroy();
        image.texture = texture;
    }

    public void OnPointerClick(PointerEvent pointer) => HandlePointerClick(pointer);

    public override void HandlePointerClick(PointerEvent pointer)
    {
        base.HandlePointerClick(pointer);
        if (!string.IsNullOrEmpty(Value?.url))
            Application.OpenUrl(Value.url);
    }

    protected override void OnDestroy() => image.texture?.Destroy();
}
