namespace CoinShover;

public partial class Choreography
{
    /// <summary>What one play shows, and where.</summary>
    public struct Options
    {
        public BezierPath.Options BezierOptions;

        /// <summary>Where the choreography is placed, plus the offset.</summary>
        public Transform? ChoreographyOrigin;
        public Vector3 ChoreographyOriginOffset;

        /// <summary>The icon.</summary>
        public string? SpriteName;
        public UIAtlas? Atlas;

        /// <summary>A widget to attach.</summary>
        public ResourceID? WidgetID;

        /// <summary>Empty hides the label.</summary>
        public string? Text;

        /// <summary>Seconds; when above 0 it replaces the choreography's own.</summary>
        public float ShowDelay;
        public bool HideTargetAfterLand;

        /// <summary>Don't move to the origin.</summary>
        public bool ScreenSpace;
        public bool DestroyOnFinish;

        /// <summary>For the sub-choreographies, by index.</summary>
        public Options[]? SubOptions;
    }
}
