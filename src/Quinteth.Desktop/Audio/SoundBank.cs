namespace Quinteth.Desktop.Audio;

internal static class SoundBank
{
    public static void LoadInto(Mixer mixer) => mixer.Add("", []);
}
