using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class ResourceLoaderTests : ToolkitTest
{
    [Fact]
    public void a_caching_loader_shows_the_same_instance_again()
    {
        ResourceLoader loader = new() { m_is_caching = true, m_or_template = node("Panel").at(1, 2) };
        node("PanelLoader", loader).place();
        var panel = loader.load()!;

        loader.unload();
        frames();
        Assert.False(panel.ActiveSelf);
        Assert.Same(panel, loader.load());
        Assert.Equal((true, new Vector3(1, 2, 0)), (panel.ActiveSelf, panel.Transform.LocalPosition));
    }

    [Fact]
    public void a_created_loader_goes_with_its_instance_and_leaves_its_successor_registered()
    {
        var id = template("Test/Dialog", () => node("Dialog"));
        SceneObject parent = new("Parent");
        var first = ResourceLoader.create_new_loader("Dialog", parent, id);
        var dialog = first.load();
        first.unload();
        var second = ResourceLoader.create_new_loader("Dialog", parent, id);
        frames();

        Assert.False(first.is_live() || dialog.is_live());
        Assert.Same(second, ResourceLoader.get_loader_from_name("Dialog"));
        Assert.Same(second, ResourceLoader.get_loader_from_id(id));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_remote_bool_switches_objects(bool invert)
    {
        var variable = ABVariables.SEASONAL_CONTENT_ENABLED;
        SceneObject on = node("On"), off = node("Off");
        LeanplumEnableBinding binding = new()
        {
            m_leanplum_value = variable.Name,
            m_invert = invert,
            m_scene_objects_to_activate = [on],
            m_scene_objects_to_deactivate = [off],
        };
        node("Binding", binding, on, off).place();

        Assert.Equal((variable.Value != invert, variable.Value == invert), (on.ActiveSelf, off.ActiveSelf));
    }
}
