namespace Zandrivel.Engine;

/// <summary>
/// Appends lines to a file, with a time stamp. A file grown past <see cref="MaxBytes"/> is set aside as FILE.1 (the
/// one before as FILE.2, and so on) and a new one begun, so an hour's play or a year's never fills the disk; the
/// <see cref="Kept"/> newest old ones are kept.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKept = 3;

    private readonly string _path;
    private StreamWriter _writer;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, int kept = DefaultKept)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(kept);
        _path = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        Kept = kept;
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        _writer = Open();
        if (_writer.BaseStream.Length >= MaxBytes) Rotate();
    }

    public long MaxBytes { get; }
    public int Kept { get; }

    public void Write(LogLevel level, string message)
    {
        lock (_path)
        {
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}");
            if (_writer.BaseStream.Length >= MaxBytes) Rotate();
        }
    }

    private StreamWriter Open() => new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { AutoFlush = true };

    private void Rotate()
    {
        _writer.Dispose();
        try
        {
            if (Kept == 0) File.Delete(_path);
            else
            {
                File.Delete(OldOne(Kept));
                for (var n = Kept - 1; n >= 1; n--)
                    if (File.Exists(OldOne(n))) File.Move(OldOne(n), OldOne(n + 1));
                File.Move(_path, OldOne(1));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be set aside is written on; losing lines would be worse than a long file.
        }
        _writer = Open();
    }

    private string OldOne(int n) => $"{_path}.{n}";

    public void Dispose() { lock (_path) _writer.Dispose(); }
}
