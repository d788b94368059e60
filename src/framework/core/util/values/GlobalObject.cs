/*
 * Hands out reusable vectors, lists and a text builder, all held in one Scratch object obtained
 * through RunState on each access. Nothing here empties the lists or the builder, so whatever an
 * earlier user left stays in them until a caller clears it.
 */
using System.Text;

namespace Framework;

/// <summary>Scratch values for the main thread, valid only between a write and the read that follows it.</summary>
public static class GlobalObject
{
    public static ref Vector3 gVec3 => ref Current.Vec3;

    public static ref Vector3 g2Vec3 => ref Current.SecondVec3;

    public static ref Vector2 gVec2 => ref Current.Vec2;

    public static List<int> gIntList => Current.Ints;

    public static List<float> gFloatList => Current.Floats;

    public static List<string> gStringList => Current.Strings;

    public static StringBuilder stringBuilder => Current.Builder;

    private static Scratch Current => RunState.Of<Scratch>();

    public static Vector3 GetGlobalVector3(float x, float y, float z) => gVec3 = new Vector3(x, y, z);

    private sealed class Scratch
    {
        public readonly List<int> Ints = [];
        public readonly List<float> Floats = [];
        public readonly List<string> Strings = [];
        public readonly StringBuilder Builder = new();
        /// <summary>
        /// These stay fields, not properties, because the accessors above return references to
        /// them, through which callers write in place.
        /// </summary>
        public Vector3 Vec3;
        public Vector3 SecondVec3;
        public Vector2 Vec2;
    }
}
