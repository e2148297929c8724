namespace CoinShover;

/// <summary>What the QA plugin calls, on a thread of its own, once it has listed the files.</summary>
public sealed class QAToolkitAndroidCallback() : PluginProxy("com.brightmoor.QAToolkitAndroidCallback")
{
    /// <summary>Raised on the main thread.</summary>
    public event Action<string[]>? OnFilesLoadedEvent;

    public void files_loaded_callback(string[] files) =>
        MainThreadDispatcher.call_on_main(() => OnFilesLoadedEvent?.Invoke(files));
}
