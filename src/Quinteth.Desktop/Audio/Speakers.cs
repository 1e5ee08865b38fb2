/*
 * Opens the default playback device through SDL, whose callback then pulls sound from the mixer,
 * while a pool task synthesises the clips and adds them one by one. The two threads meet only in
 * the mixer, which guards its clips and voices with a lock. The callback is static, so it reaches
 * the mixer through a GC handle passed as its user data.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quinteth.Desktop.Setup;
using SDL;
using static SDL.SDL3;

namespace Quinteth.Desktop.Audio;

/// <summary>Feeds the mixer's output to the sound device. Without a device the game is silent, and no clip is made.</summary>
internal sealed unsafe class Speakers(LogFile log) : IDisposable
{
    private const int BlockFrames = 512;

    private GCHandle<Mixer> _handle;
    private SDL_AudioStream* _stream;

    public Mixer Mixer { get; } = new();

    public void Open()
    {
        _handle = new(Mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Track.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var mixer = GCHandle<Mixer>.ToIntPtr(_handle);
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, mixer);
        }

        if (_stream is null)
        {
            log.Write(Severity.Info, $"There is no sound device, so the game is silent ({SDL_GetError()}).");
            return;
        }

        SDL_ResumeAudioStreamDevice(_stream);
        // The device already runs while clips arrive. If one fails, the fault is logged, and those
        // added before it still play.
        Task.Run(LoadClips)
            .ContinueWith(failed => log.Write(Severity.Error, $"{failed.Exception}"), TaskContinuationOptions.OnlyOnFaulted);
    }

    public void Dispose()
    {
        // The stream goes first: its callback looks the mixer up through the handle, which must
        // outlive it.
        SDL_DestroyAudioStream(_stream);
        _handle.Dispose();
    }

    /// <summary>Called on SDL's audio thread, so that the sound goes on through a slow frame.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc Vector2[BlockFrames];
        // Rounds up to whole frames of 8 bytes: 4100 bytes make 513 frames, mixed as 512 and then
        // 1.
        for (var left = (bytesWanted + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= BlockFrames)
        {
            var frames = Math.Min(left, BlockFrames);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new(block, frames));
            SDL_PutAudioStreamData(stream, (nint)block, frames * sizeof(Vector2));
        }
    }

    private void LoadClips()
    {
        foreach (var (name, clip) in SoundBank.Synthesise())
        {
            Mixer.Add(name, clip);
        }
    }
}
