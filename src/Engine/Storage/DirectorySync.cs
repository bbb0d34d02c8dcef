using System.Runtime.InteropServices;

namespace Brakkel.Engine;

/// <summary>
/// Makes a rename inside a folder durable: after a power cut the folder names the old file or the new one.
/// .NET cannot open a folder as a file, so this goes to libc where there is one; anywhere else, or when the
/// call fails, it does nothing, since the rename itself already keeps the file whole.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    private static bool unavailable;

    public static void Flush(string directory)
    {
        if (unavailable || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }

        try
        {
            int fd = Open(directory, ReadOnly);
            if (fd < 0)
            {
                return;
            }

            _ = FSync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
