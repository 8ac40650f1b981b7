using System.Runtime.CompilerServices;

namespace Kestrova.Bench.Expert.Baseline;

/// <summary>One value per seat, inline, so a deal's state copies as one block.</summary>
[InlineArray(SpadesTable.SeatCount)]
internal struct PerSeat<T>
{
    private T _first;
}
