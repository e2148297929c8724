using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>Plays the engine's mixer on the default sound device, for as long as it is open.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    readonly AudioStream m_stream;

    AudioOutput()
    {
        Mixer.Current = new Mixer();
        m_stream = Raylib.LoadAudioStream(AudioClip.SAMPLE_RATE, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(m_stream, &fill);
        Raylib.PlayAudioStream(m_stream);
    }

    /// <summary>Opens the device; null when there is none, which leaves the game silent.</summary>
    public static AudioOutput? open()
    {
        hush_alsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new AudioOutput() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(m_stream);
        Raylib.CloseAudioDevice();
        Mixer.Current = null;
    }

    /// <summary>Linux's sound library prints dozens of complaints while it looks for a device that is not there.</summary>
    static void hush_alsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set_handler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set_handler)(&ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void fill(void* buffer, uint frames) => Mixer.Current?.mix(new Span<float>(buffer, (int)frames));
}
