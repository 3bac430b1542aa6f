using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>The sound device, fed from its own thread by a <see cref="SoundMixer"/>.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const uint FloatBits = 32;
    private const uint Stereo = 2;

    /// <summary>The device's callback carries no state.</summary>
    private static SoundMixer? playing;

    private readonly SoundMixer mixer = new();
    private readonly AudioStream stream = Raylib.LoadAudioStream(SoundMixer.SampleRate, FloatBits, Stereo);

    private SoundOutput()
    {
        playing = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Null where there is no sound device.</summary>
    public static SoundOutput? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundOutput() : null;
    }

    public void Follow(AudioMixer voices) => mixer.Follow(voices);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        playing = null;
    }

    // Left alone, it prints dozens of lines for each device that it tries in vain.
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => playing?.Mix(new Span<Vector2>(buffer, (int)frames));
}
