/*
 * Checks that the sample adapter is an empty shell: initializing it raises no completion event and
 * caching stores nothing, though it still gives its identity.
 */
namespace CoinShover.Tests;

public sealed class SampleAdapterTests : EngineTest
{
    [Fact]
    public void the_sample_adapter_never_reports_itself_ready_and_has_nothing_to_serve()
    {
        List<AdWrapperBase> ready = [];
        AdWrapperBase.on_sdk_initialize_complete += ready.Add;
        try
        {
            SampleAdapter adapter = new();
            adapter.initialize();
            adapter.cache("default", "id");

            Assert.Equal(SampleAdapter.ADAPTER_IDENTIFIER, adapter.get_identity());
            Assert.Empty(ready);
            Assert.False(adapter.has_cached("id"));
            // A banner is taken without complaint, though nothing is ever shown.
            Assert.True(adapter.enable(30, default, null));
        }
        finally
        {
            // The event is static, so the handler is removed even when an assertion throws.
            AdWrapperBase.on_sdk_initialize_complete -= ready.Add;
        }
    }
}
