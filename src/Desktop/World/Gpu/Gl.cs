/*
 * Calls OpenGL through unmanaged function pointers, with the constants that they take and a few
 * helpers for vertex arrays, buffers and fences. GlEntries.Find fills each pointer once, when the
 * runtime initialises the class; a function that it can't find leaves a null pointer, and calling
 * that would crash the process. So IsComplete, or a null check on the pointer itself, comes before
 * use; CopyTexels has its own test in CopiesBetweenTextures, which IsComplete leaves out. The
 * helpers work through the current context's bindings and leave what they bind bound, so a caller
 * can't count on its earlier ArrayBuffer or vertex array afterwards.
 */
namespace Beaconshore.Desktop.World;

/// <summary>
/// The OpenGL calls made beside the window library's own, taken straight from the driver's entry points, which act on
/// whichever context is current on the calling thread: those of the second drawing context (<see cref="SecondContext"/>),
/// and those that the meshes' buffers, the lists of draws, the shares' fences and the depth textures share.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// These are OpenGL's own numbers, so a changed value asks the driver for something else. As
    /// constants they are compiled into their callers, and reading one does not start the look-up
    /// of the pointers below.
    /// </summary>
    public const int Triangles = 0x0004;
    public const int UnsignedShort = 0x1403;
    public const int Float = 0x1406;
    public const int ArrayBuffer = 0x8892;
    public const int ElementArrayBuffer = 0x8893;
    public const int DynamicDraw = 0x88E8;
    /// <summary>
    /// Binding to this target sets both the reading and the drawing framebuffer; the two targets
    /// below set one each, which a blit between two framebuffers needs.
    /// </summary>
    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int DepthAttachment = 0x8D00;
    public const int Texture2D = 0x0DE1;
    /// <summary>
    /// Given to DrawBuffer or ReadBuffer, it means that no colour buffer is written or read, as
    /// suits a framebuffer with depth alone.
    /// </summary>
    public const int None = 0;
    public const int DepthTest = 0x0B71;
    public const int CullFace = 0x0B44;
    public const int Blend = 0x0BE2;
    public const int Back = 0x0405;
    public const int CounterClockwise = 0x0901;
    /// <summary>
    /// Names the state that GetIntegerv can read back; DepthFunc is the call that sets it.
    /// </summary>
    public const int DepthFunction = 0x0B74;
    public const int Less = 0x0201;
    /// <summary>
    /// A bit of the masks that Clear and BlitFramebuffer take. It may be joined with
    /// ColorBufferBit: 0x100 | 0x4000 is 0x4100, both planes in one call.
    /// </summary>
    public const int DepthBufferBit = 0x100;
    public const int Nearest = 0x2600;
    public const int Texture0 = 0x84C0;
    public const int ColorBufferBit = 0x4000;
    public const int ColorAttachment0 = 0x8CE0;
    public const int DrawFramebufferBinding = 0x8CA6;
    public const int Samples = 0x80A9;
    /// <summary>
    /// Asked of GetIntegerv, this writes four integers, x, y, width and height, so the pointer
    /// given must have room for four. The plain name is taken by the function pointer Viewport.
    /// </summary>
    public const int Viewport4 = 0x0BA2;
    public const int Rgba8 = 0x8058;
    public const int Rgba = 0x1908;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int DepthComponent = 0x1902;
    public const int DepthComponent24 = 0x81A6;
    public const int MinFilter = 0x2801;
    public const int MagFilter = 0x2800;
    /// <summary>
    /// The one condition that FenceSync accepts; its second argument, the flags, must be 0.
    /// </summary>
    public const int SyncGpuCommandsComplete = 0x9117;
    public const int FramebufferComplete = 0x8CD5;

    /// <summary>
    /// The pointers are readonly and looked up only once, so Raylib must have loaded its OpenGL
    /// functions before any static field here is first touched. Earlier than that Find would read
    /// an empty slot, and the pointer would stay null for the life of the process. A new pointer
    /// that the second context calls must be added to IsComplete as well.
    /// </summary>
    public static readonly delegate* unmanaged<int, int*, void> GetIntegerv = (delegate* unmanaged<int, int*, void>)
        GlEntries.Find("glGetIntegerv");
    /// <summary>
    /// Framebuffers, like vertex arrays, belong to the context that made them: a name made in one
    /// means nothing in the other, though the textures attached may be shared.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)
        GlEntries.Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)
        GlEntries.Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<int, uint, void> BindFramebuffer = (delegate* unmanaged<int, uint, void>)
        GlEntries.Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, uint, int, void>)GlEntries.Find("glFramebufferTexture2D");
    /// <summary>
    /// Asks about the framebuffer bound to the target given, and answers FramebufferComplete where
    /// it can be drawn to.
    /// </summary>
    public static readonly delegate* unmanaged<int, int> CheckFramebufferStatus = (delegate* unmanaged<int, int>)
        GlEntries.Find("glCheckFramebufferStatus");
    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)
        GlEntries.Find("glDrawBuffer");
    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)
        GlEntries.Find("glReadBuffer");
    /// <summary>
    /// Each rectangle is given by two opposite corners, not by a place and a size: 100 by 50 texels
    /// at (10, 20) are 10, 20, 110, 70. The source comes first, then the destination, the mask and
    /// the filter; a mask with depth in it allows only Nearest.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)
            GlEntries.Find("glBlitFramebuffer");

    /// <summary>
    /// The driver's copy between textures, or none where it has none: the source's name, target, level, x, y and z, the
    /// destination's, and the width, height and depth.
    /// </summary>
    // csharpier-ignore
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void> CopyImageSubData =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void>)GlEntries.Find("glCopyImageSubData");

    /// <summary>Whether the driver copies texels between textures without a framebuffer.</summary>
    public static bool CopiesBetweenTextures => CopyImageSubData != null;

    /// <summary>Copies a rectangle of texels from the first level of one plain texture to the same place in another's.</summary>
    public static void CopyTexels(uint from, uint to, int x, int y, int width, int height) =>
        CopyImageSubData(from, Texture2D, 0, x, y, 0, to, Texture2D, 0, x, y, 0, width, height, 1);

    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)
        GlEntries.Find("glViewport");
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)
        GlEntries.Find("glEnable");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)
        GlEntries.Find("glDisable");
    /// <summary>
    /// Takes Texture0 plus the unit's number, whereas a sampler's uniform takes the number alone:
    /// unit 2 is 0x84C2 here and 2 in Uniform1i.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> ActiveTexture = (delegate* unmanaged<int, void>)
        GlEntries.Find("glActiveTexture");
    public static readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<int, uint, void>)
        GlEntries.Find("glBindTexture");
    public static readonly delegate* unmanaged<int, int, int, void> DrawArrays = (delegate* unmanaged<
        int,
        int,
        int,
        void>)
        GlEntries.Find("glDrawArrays");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)
        GlEntries.Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)
        GlEntries.Find("glDeleteTextures");
    /// <summary>
    /// A null pointer for the texels gives the texture its storage and format without filling it,
    /// as GlTextures.NarrowDepth does.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)GlEntries.Find("glTexImage2D");
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri = (delegate* unmanaged<
        int,
        int,
        int,
        void>)
        GlEntries.Find("glTexParameteri");
    /// <summary>
    /// The byte is OpenGL's one-byte boolean, whether to transpose; with 0 the sixteen floats are
    /// read column by column. This and the uniform calls below write to the program in use, so
    /// UseProgram comes first.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv = (delegate* unmanaged<
        int,
        int,
        byte,
        float*,
        void>)
        GlEntries.Find("glUniformMatrix4fv");
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)
        GlEntries.Find("glUniform1i");
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform1fv = (delegate* unmanaged<
        int,
        int,
        float*,
        void>)
        GlEntries.Find("glUniform1fv");
    /// <summary>
    /// The count is of vectors, not floats: a count of 2 reads six floats here and eight in
    /// Uniform4fv.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform3fv = (delegate* unmanaged<
        int,
        int,
        float*,
        void>)
        GlEntries.Find("glUniform3fv");
    public static readonly delegate* unmanaged<int, int, float*, void> Uniform4fv = (delegate* unmanaged<
        int,
        int,
        float*,
        void>)
        GlEntries.Find("glUniform4fv");
    public static readonly delegate* unmanaged<int, void> DepthFunc = (delegate* unmanaged<int, void>)
        GlEntries.Find("glDepthFunc");
    /// <summary>
    /// Named apart from glCullFace because CullFace is already the constant that Enable and Disable
    /// take.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> CullFaceMode = (delegate* unmanaged<int, void>)
        GlEntries.Find("glCullFace");
    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)
        GlEntries.Find("glFrontFace");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)
        GlEntries.Find("glClearColor");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)
        GlEntries.Find("glClear");
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)
        GlEntries.Find("glUseProgram");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)
        GlEntries.Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)
        GlEntries.Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)
        GlEntries.Find("glBindVertexArray");
    public static readonly delegate* unmanaged<int, uint, void> BindBuffer = (delegate* unmanaged<int, uint, void>)
        GlEntries.Find("glBindBuffer");
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<int, uint*, void>)
        GlEntries.Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers = (delegate* unmanaged<int, uint*, void>)
        GlEntries.Find("glDeleteBuffers");
    /// <summary>
    /// Sizes and offsets are nint because OpenGL declares them as wide as a pointer; an int would
    /// not match the driver's signature in a 64-bit process.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData = (delegate* unmanaged<
        int,
        nint,
        void*,
        int,
        void>)
        GlEntries.Find("glBufferData");
    public static readonly delegate* unmanaged<int, nint, nint, void*, void> BufferSubData = (delegate* unmanaged<
        int,
        nint,
        nint,
        void*,
        void>)
        GlEntries.Find("glBufferSubData");
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray = (delegate* unmanaged<uint, void>)
        GlEntries.Find("glEnableVertexAttribArray");
    public static readonly delegate* unmanaged<uint, int, int, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, int, byte, int, nint, void>)GlEntries.Find("glVertexAttribPointer");
    public static readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor = (delegate* unmanaged<
        uint,
        uint,
        void>)
        GlEntries.Find("glVertexAttribDivisor");
    /// <summary>
    /// The last argument is an offset in bytes into the ElementArrayBuffer that the bound vertex
    /// array remembers: with UnsignedShort indices, starting at index 300 means 600.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements = (delegate* unmanaged<
        int,
        int,
        int,
        nint,
        void>)
        GlEntries.Find("glDrawElements");
    public static readonly delegate* unmanaged<int, int, nint> FenceSync = (delegate* unmanaged<int, int, nint>)
        GlEntries.Find("glFenceSync");
    public static readonly delegate* unmanaged<nint, int, ulong, int> ClientWaitSync = (delegate* unmanaged<
        nint,
        int,
        ulong,
        int>)
        GlEntries.Find("glClientWaitSync");
    public static readonly delegate* unmanaged<nint, void> DeleteSync = (delegate* unmanaged<nint, void>)
        GlEntries.Find("glDeleteSync");
    /// <summary>
    /// A fence must be flushed from the context that made it before another context waits for it,
    /// or it may never reach the driver's queue.
    /// </summary>
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)GlEntries.Find("glFlush");

    /// <summary>Whether the driver has every call that the second context makes.</summary>
    public static bool IsComplete =>
        GetIntegerv != null
        && GenFramebuffers != null
        && DeleteFramebuffers != null
        && BindFramebuffer != null
        && FramebufferTexture2D != null
        && CheckFramebufferStatus != null
        && DrawBuffer != null
        && ReadBuffer != null
        && BlitFramebuffer != null
        && Viewport != null
        && Enable != null
        && Disable != null
        && DepthFunc != null
        && UniformMatrix4fv != null
        && Uniform1i != null
        && Uniform1fv != null
        && Uniform3fv != null
        && Uniform4fv != null
        && GenTextures != null
        && DeleteTextures != null
        && TexImage2D != null
        && TexParameteri != null
        && ActiveTexture != null
        && BindTexture != null
        && DrawArrays != null
        && CullFaceMode != null
        && FrontFace != null
        && Clear != null
        && ClearColor != null
        && UseProgram != null
        && GenVertexArrays != null
        && DeleteVertexArrays != null
        && BindVertexArray != null
        && BindBuffer != null
        && GenBuffers != null
        && DeleteBuffers != null
        && BufferData != null
        && BufferSubData != null
        && EnableVertexAttribArray != null
        && VertexAttribPointer != null
        && VertexAttribDivisor != null
        && DrawElements != null
        && FenceSync != null
        && ClientWaitSync != null
        && DeleteSync != null
        && Flush != null;

    /// <summary>A vertex array of this context's own, and its corners' attributes pointed at in the buffer.</summary>
    public static uint NewVertexArray()
    {
        uint array;
        GenVertexArrays(1, &array);
        // It stays bound on return, so that the Point calls and the ElementArrayBuffer binding
        // that follow are recorded in it.
        BindVertexArray(array);
        return array;
    }

    /// <summary>A buffer of so many bytes for data that changes with every picture. Buffers are shared between the
    /// contexts.</summary>
    public static uint NewBuffer(nint bytes)
    {
        // Held to the end of the method, so the buffer is made, bound and given its size within
        // one turn.
        using var turn = DriverTurn.Take();
        uint buffer;
        GenBuffers(1, &buffer);
        // ArrayBuffer serves even for a buffer that will hold indices: the target does not fix a
        // buffer's use, and binding ElementArrayBuffer would change the vertex array that happens
        // to be bound.
        BindBuffer(ArrayBuffer, buffer);
        // Null sets the size and leaves the contents undefined until Fill writes them.
        BufferData(ArrayBuffer, bytes, null, DynamicDraw);
        return buffer;
    }

    /// <summary>Writes a buffer of corners, instances or lists of draws. It needs no turn beside a second context (see
    /// <see cref="DriverTurn"/>): such a buffer is read as it is drawn, and the driver keeps no list of the shares that
    /// use it.</summary>
    public static void Fill(uint buffer, void* data, nint bytes)
    {
        BindBuffer(ArrayBuffer, buffer);
        // Writes from the buffer's start and leaves what lies beyond the given bytes as it was.
        // The bytes must fit the size given to NewBuffer, since OpenGL refuses a longer write
        // whole. The data is copied before the call returns, so the caller need keep it pinned
        // only until then.
        BufferSubData(ArrayBuffer, 0, bytes, data);
    }

    /// <summary>
    /// The caller's own copy of the number is not cleared. The driver may hand the same number out
    /// again, so a second call with it could delete a newer buffer.
    /// </summary>
    public static void DeleteBuffer(uint buffer)
    {
        // Nought stands for no buffer, and returns before a turn is taken.
        if (buffer == 0)
            return;
        using var turn = DriverTurn.Take();
        DeleteBuffers(1, &buffer);
    }

    /// <summary>
    /// Records where an attribute lies in the buffer now bound to ArrayBuffer, in the vertex array
    /// now bound, so both must be bound first. Stride and offset are in bytes. The shader receives
    /// floats: an UnsignedByte of 255 arrives as 1 if normalised and as 255 if not. In
    /// GpuMesh.Vertex, for example, the paint follows 12 bytes of position and four half floats, at
    /// offset 20 with a stride of 32.
    /// </summary>
    public static void Point(uint attribute, int values, int type, bool normalised, int stride, nint offset)
    {
        EnableVertexAttribArray(attribute);
        VertexAttribPointer(attribute, values, type, (byte)(normalised ? 1 : 0), stride, offset);
    }

    /// <summary>Waits until the driver has done what came before the mark, and lets the mark go.</summary>
    public static void Await(nint mark)
    {
        // FenceSync answers 0 when it fails, so there may be no mark to wait for.
        if (mark == 0)
            return;
        using (DriverTurn.StepAside())
        {
            // The wait lasts at most 1,000,000,000 nanoseconds, one second, and its answer is not
            // read, so the caller goes on after that time too. The flags of 0 ask for no flush, so
            // whoever set the mark must have flushed it.
            ClientWaitSync(mark, 0, 1_000_000_000);
            // The mark is no longer valid after this, so each one may be awaited only once.
            DeleteSync(mark);
        }
    }
}
