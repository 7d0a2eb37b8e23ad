namespace Game.Core;

public static class IEnumerableExtension
{
    /// <summary>The sequence, or an empty one when it is nothing.</summary>
    public static IEnumerable<T> OrEmptyIfNull<T>(this IEnumerable<T>? seq) => seq ?? Enumerable.Empty<T>();

    /// <summary>
    /// The elements that are neither nothing nor destroyed (<see cref="SceneObjectExtension.IsNull{T}"/>), in order:
    /// how an authored fixed-size array with empty slots becomes the frames actually played.
    /// </summary>
    public static IEnumerable<T> WhereNotNull<T>(this IEnumerable<T?>? seq) where T : class =>
        seq.OrEmptyIfNull().Where(x => !x.IsNull()).Select(x => x!);
}
