/*
 * Opens the default playback device and feeds it from a SoundOutput through a callback that SDL
 * runs on its audio thread. Open builds the device, starts it, and gives null if either step
 * fails. The callback, Supply, reaches the output only through a GCHandle passed as its user data,
 * so the handle must exist before the stream opens and outlive it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Keel.Audio;
using SDL;
using static SDL.SDL3;

namespace Keel.Desktop;

/// <summary>Plays the engine's mix, which the device's own thread asks for as it needs it.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private readonly SoundOutput _output = SoundOutput.Open();
    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Not readonly, because disposing a readonly struct field would act on a copy.
    /// </summary>
    private GCHandle<SoundOutput> _outputHandle;

    private SoundDevice()
    {
        _outputHandle = new GCHandle<SoundOutput>(_output);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = SoundOutput.Channels,
            freq = SoundOutput.SampleRate,
        };
        // If audio cannot start, the stream stays null, which Open checks. A stream opened this
        // way begins paused, so Supply is not asked for sound until Open resumes it.
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Supply,
                GCHandle<SoundOutput>.ToIntPtr(_outputHandle)
            );
    }

    /// <summary>None, after one warning, on a machine without sound.</summary>
    public static SoundDevice? Open()
    {
        // Must come before the constructor, since opening the device is what makes ALSA look for a
        // card.
        SilenceAlsa();
        var device = new SoundDevice();
        if (device._stream is not null && SDL_ResumeAudioStreamDevice(device._stream))
            return device;

        // Reads SDL's error before Dispose, whose own SDL calls could replace it.
        ConsoleLog.Warning($"There is no sound device, so the game runs silent ({SDL_GetError()}).");
        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed Supply no longer runs, so the handle and
        // output can be released.
        SDL_DestroyAudioStream(_stream);
        _outputHandle.Dispose();
        _output.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint outputHandle, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        const int Capacity = 1024;
        var output = GCHandle<SoundOutput>.FromIntPtr(outputHandle).Target;
        var samples = stackalloc float[Capacity];
        // Works in pieces so the stack buffer stays small whatever is asked for. A request of
        // 10000 bytes is 2500 floats, filled as 1024, 1024 and 452. SDL copies each piece, so the
        // buffer can be reused.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= Capacity)
        {
            var count = Math.Min(left, Capacity);
            output.Fill(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }

    /// <summary>ALSA prints a screenful when it finds no card; our one warning says it all.</summary>
    private static void SilenceAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }
}
