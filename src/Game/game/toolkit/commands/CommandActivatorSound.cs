/*
 * Turns text commands into sound effects: once the base class has applied any delay, activate
 * plays each matching entry's sound through the shared Sound instance.
 */
namespace CoinShover;

/// <summary>Plays sounds on command.</summary>
public sealed class CommandActivatorSound : CommandActivator
{
    public sealed class CASoundDesc
    {
        [EditorField] internal string m_command = "";
        [EditorField] internal Sound.SoundFX m_sound_effect = Sound.SoundFX.None;
    }

    [EditorField] internal List<CASoundDesc> m_commands = [];

    public override void activate(string command)
    {
        foreach (var entry in m_commands.Where(entry => entry.m_command == command))
            Sound.Instance.play_sfx(entry.m_sound_effect);
    }
}
