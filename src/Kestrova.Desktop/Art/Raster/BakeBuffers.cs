using System.Buffers;

namespace Kestrova.Desktop.Art.Raster;

/// <summary>
/// Large scratch arrays for baking pictures, reused from one bake to the next while pictures are being made, and all
/// let go at once by <see cref="Release"/>. The shared pool would keep a table-sized canvas per thread that ever
/// painted one, for the whole game.
/// </summary>
internal static class BakeBuffers<T>
{
    // Room for the largest picture; a bigger one is allocated for itself.
    private const int LongestKept = 1 << 24;
    private const int KeptPerSize = 16;

    private static ArrayPool<T> _pool = NewPool();

    public static T[] Rent(int length) => Volatile.Read(ref _pool).Rent(length);

    public static void Return(T[] array) => Volatile.Read(ref _pool).Return(array);

    /// <summary>Forgets every array kept for reuse; arrays still out go back to the new pool.</summary>
    public static void Release() => Volatile.Write(ref _pool, NewPool());

    private static ArrayPool<T> NewPool() => ArrayPool<T>.Create(LongestKept, KeptPerSize);
}
