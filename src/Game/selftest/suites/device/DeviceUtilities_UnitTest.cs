using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The device reports its storage.</summary>
public sealed class DeviceUtilities_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_storage_methods()
    {
        string path = DeviceUtilities.get_internal_storage_path();
        is_false(string.IsNullOrEmpty(path));
        is_false(string.IsNullOrEmpty(DeviceUtilities.get_external_storage_path()));
        is_true(DeviceUtilities.get_available_space(path) > 0);
        is_true(DeviceUtilities.get_total_space(path) > 0);
        is_true(DeviceUtilities.is_enough_space_available(path, 1));
    }
}
