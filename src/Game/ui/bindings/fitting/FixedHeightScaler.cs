namespace CoinShover;

/// <summary>Keeps its object scaled by how much taller the screen is than the one that it was made for.</summary>
public sealed class FixedHeightScaler : Component
{
    [EditorField] internal int m_pixel_height = 1024, m_pixel_width = 624;

    protected override void on_frame()
    {
        float scale = (float)Screen.Height / Screen.Width / ((float)m_pixel_height / m_pixel_width);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
