/*
 * Converts between interleaved float samples and 16-bit PCM WAV files. Write puts a fixed 44-byte
 * header before the samples, while Read walks the chunks, takes the rate and channels from the
 * format and returns at the first data chunk. Write scales by 32767 and Read divides by 32768, so
 * 1.0 comes back as about 0.99997.
 */
namespace Nuvaro.Media.Sound;

/// <summary>16-bit PCM WAV files, the form the encoder and the synthesiser of music exchange.</summary>
public static class WavFile
{
    public static void Write(string path, ReadOnlySpan<float> samples, int rate, int channels)
    {
        using var wav = new BinaryWriter(File.Create(path));
        int bytes = 2 * samples.Length;
        wav.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of "WAVE", 24 of format chunk and 8 of data
        // header, then the samples.
        wav.Write(36 + bytes);
        wav.Write("WAVEfmt "u8);
        wav.Write(16);
        wav.Write((short)1);
        wav.Write((short)channels);
        wav.Write(rate);
        // Bytes per second: 44100 Hz in stereo gives 176400.
        wav.Write(2 * rate * channels);
        wav.Write((short)(2 * channels));
        wav.Write((short)16);
        wav.Write("data"u8);
        wav.Write(bytes);
        foreach (var s in samples)
            wav.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
    }

    /// <summary>Reads a 16-bit PCM file as interleaved samples.</summary>
    /// <exception cref="InvalidDataException">It is not such a file.</exception>
    public static (float[] Samples, int Rate, int Channels) Read(string path)
    {
        using var wav = new BinaryReader(File.OpenRead(path));
        if (!wav.ReadBytes(4).AsSpan().SequenceEqual("RIFF"u8))
            throw new InvalidDataException($"{path} is not a WAV file");
        wav.ReadInt32();
        if (!wav.ReadBytes(4).AsSpan().SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path} is not a WAV file");
        int rate = 0, channels = 0;
        // Another chunk is read only if its 8-byte header fits in what is left of the file.
        while (wav.BaseStream.Position + 8 <= wav.BaseStream.Length)
        {
            var id = wav.ReadBytes(4);
            int size = wav.ReadInt32();
            if (id.AsSpan().SequenceEqual("fmt "u8))
            {
                var format = wav.ReadInt16();
                channels = wav.ReadInt16();
                rate = wav.ReadInt32();
                // Passes over the byte rate and block size, which follow from the other fields.
                wav.ReadBytes(6);
                var bits = wav.ReadInt16();
                if (format != 1 || bits != 16)
                    throw new InvalidDataException($"{path}: only 16-bit PCM is read");
                // A format chunk may be longer than the 16 bytes read so far; a size of 18 leaves
                // 2 to skip.
                wav.ReadBytes(size - 16);
            }
            else if (id.AsSpan().SequenceEqual("data"u8))
            {
                if (channels == 0)
                    throw new InvalidDataException($"{path}: data before its format");
                var raw = wav.ReadBytes(size);
                // Sized by the bytes actually read, which are fewer than the chunk claims when the
                // file ends early.
                var samples = new float[raw.Length / 2];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BitConverter.ToInt16(raw, 2 * i) / 32768f;
                return (samples, rate, channels);
            }
            else
                wav.ReadBytes(size + (size & 1));
        }
        throw new InvalidDataException($"{path} holds no sound");
    }
}
