using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>A touch reaches the listeners unless a layer or a blocked rectangle stops it.</summary>
public sealed class InputManager_UnitTest : TestCase
{
    static readonly string[] KEYS = ["key1", "key2", "key3"];

    IInputLayer? m_layer;
    bool m_touch_received;

    public override void setup() => InputManager.OnTouchResultEvent += on_touch_result_listener;

    public override void shutdown()
    {
        InputManager.OnTouchResultEvent -= on_touch_result_listener;
        Array.ForEach(KEYS, InputManager.Instance.remove_invalid_rect);
        if (m_layer != null)
            InputManager.remove_input_layer(m_layer);
    }

    [UnitTestMethod, InputManagerUnitTestMethod]
    public void test_instance_property() => is_equal(SceneObject.find("InputManager"), InputManager.Instance.SceneObject);

    [UnitTestMethod, InputManagerUnitTestMethod]
    public void test_simulated_input() => is_true(arrives((100, 100)));

    [UnitTestMethod, InputManagerUnitTestMethod]
    public void test_input_layer()
    {
        InputManager.add_input_layer(m_layer = new InputRegionLayer(new Rect(200, 200, 10, 10)));
        maps(arrives, ((205, 205), true), ((100, 100), false));
        InputManager.remove_input_layer(m_layer);
        is_true(arrives((100, 100)));
    }

    [UnitTestMethod, InputManagerUnitTestMethod]
    public void test_input_blocking()
    {
        var input = InputManager.Instance;
        input.set_invalid_bounds(KEYS[0], new Rect(200, 200, 10, 10));
        input.set_invalid_bounds(KEYS[1], new Rect(0, 0, 20, 180));
        input.set_invalid_bounds(KEYS[2], top_left: new(0, 120), bottom_right: new(80, 0));
        maps(arrives,
            ((205, 205), false), ((205, 200), false), ((210, 210), false), ((15, 170), false), ((60, 60), false),
            ((205, 199), true), ((25, 190), true), ((100, 190), true));
        input.remove_invalid_rect(KEYS[2]);
        is_true(arrives((60, 60)));
    }

    bool arrives((int X, int Y) point)
    {
        m_touch_received = false;
        InputManager.simulate_touch(new Vector2(point.X, point.Y), TouchPhase.Began);
        return m_touch_received;
    }

    void on_touch_result_listener(List<TouchResult> touches) => m_touch_received = true;

    sealed class InputRegionLayer(Rect region) : IInputLayer
    {
        public bool should_continue_processing(List<TouchResult> touches) => region.contains(touches[^1].ScreenTouchPosition);
    }
}
