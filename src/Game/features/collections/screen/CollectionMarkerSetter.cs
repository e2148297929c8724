namespace CoinShover;

/// <summary>Makes its object a place, under the object's name, that a scrolling panel can be sent to.</summary>
public sealed class CollectionMarkerSetter : Component
{
    protected override void on_start() =>
        SceneObject.attach(new ScrollingPanelMarker { TargetName = Name, Type = ScrollingPanelMarker.MarkerType.NamedPosition });
}
