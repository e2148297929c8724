using System.Runtime.InteropServices;

namespace CoinShover.Engine;

/// <summary>What the game runs on, for reports. A number that cannot be found out is 0.</summary>
public static class SystemInfo
{
    /// <summary>The computer's own name is nobody's business.</summary>
    public static string DeviceName => Device.Model;

    public static string DeviceType => Application.Platform == RuntimePlatform.Desktop ? "Desktop" : "Handheld";
    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();
    public static int ProcessorCount => Environment.ProcessorCount;
    public static int ProcessorMegahertz => 0;
    public static long MemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;

    /// <summary>A key stands in for shaking the phone.</summary>
    public static bool SupportsAccelerometer => true;

    public static GraphicsDevice Graphics =>
        Application.HasWindow ? new("Desktop graphics", "OpenGL", "Unknown", ShaderLevel: 33) : new("None", "Null", "None");

    public sealed record GraphicsDevice(
        string Name, string Type, string Vendor, int ShaderLevel = 0, int Id = 0, int MemoryMegabytes = 0, int MaxTextureSize = 0,
        bool IsMultiThreaded = false);
}
