namespace Beaconshore.Desktop.World;

/// <summary>
/// A share of the solid pass drawn on the second context (<see cref="SecondContext"/>) into a picture of its own,
/// colour and depth, while the main thread draws the rest into the window; then put into the window's picture wherever
/// it lies nearer, as if it had been drawn there first. Only a window of one sample a pixel is shared: its picture and the
/// second's have the same pixels, and the depth of each goes over whole.
/// </summary>
internal sealed unsafe class SecondPicture : IDisposable
{
    private const int PictureSlot = 4;
    private const int DepthSlot = 5;
    private const ulong WaitNanoseconds = 1_000_000_000;

    private ShaderProgram? _merge;
    private readonly List<(ShaderProgram Program, InstanceQueue Queue)> _parts = [];
    private readonly Action _drawThere;
    private SecondContext? _second;
    private uint _colour;
    private uint _depth;
    private (int Width, int Height) _size;
    private uint _framebuffer;

    /// <summary>Counts the pictures' textures made, so that the second's framebuffer is made anew for each: an id may
    /// come again for another texture.</summary>
    private int _made;
    private int _framebufferFor;
    private uint _emptyArray;
    private nint _readsDone;
    private nint _drawn;
    private bool _culls;
    private int _depthTest;

    public SecondPicture() => _drawThere = DrawThere;

    /// <summary>Whether a share of the picture is being drawn on the second context.</summary>
    public bool IsDrawing { get; private set; }

    /// <summary>
    /// Whether the picture being drawn can be shared: there is a second context, and the picture is the window's own,
    /// of one sample a pixel, drawn over the whole of it.
    /// </summary>
    public bool CanShare(SecondContext? second)
    {
        if (second is null)
        {
            // Held only while it is drawn: 7 MiB at 1280 x 720, which the second's framebuffer would hold too.
            if (_second is { IsCurrent: true } open && _framebuffer != 0)
            {
                open.Begin(ForgetFramebuffer);
                open.Finish();
            }
            Forget();
            return false;
        }
        int framebuffer,
            samples;
        int* viewport = stackalloc int[4];
        Gl.GetIntegerv(Gl.DrawFramebufferBinding, &framebuffer);
        Gl.GetIntegerv(Gl.Samples, &samples);
        Gl.GetIntegerv(Gl.Viewport4, viewport);
        if (framebuffer != 0 || samples > 1 || viewport[0] != 0 || viewport[1] != 0)
            return false;
        _second = second;
        _merge ??= new ShaderProgram(["merge.vs"], ["merge.fs"]);
        Fit(viewport[2], viewport[3]);
        return true;
    }

    /// <summary>A queue to be drawn there by a program whose uniforms and textures are set.</summary>
    public void Add(ShaderProgram program, InstanceQueue queue) => _parts.Add((program, queue));

    /// <summary>Hands the share to the second context. The programs and queues in it are left alone until
    /// <see cref="Merge"/>.</summary>
    public void Start()
    {
        int culls;
        Gl.GetIntegerv(Gl.CullFace, &culls);
        _culls = culls != 0;
        fixed (int* depthTest = &_depthTest)
            Gl.GetIntegerv(Gl.DepthFunction, depthTest);

        // The second's picture may still be read by the last merge, and what the main thread drew before, the maps
        // that the share looks up among it, may not be done.
        _readsDone = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
        Gl.Flush();
        IsDrawing = true;
        _second!.Begin(_drawThere);
    }

    /// <summary>Waits for the share, and puts it into the picture being drawn, its depth too. Answers false where the
    /// second context failed: the share is then still to be drawn.</summary>
    public bool Merge()
    {
        IsDrawing = false;
        try
        {
            _second!.Finish();
        }
        catch (InvalidOperationException failure)
        {
            SecondContext.Abandon(failure);
            return false;
        }
        finally
        {
            _parts.Clear();
        }
        Gl.Await(_drawn);
        _drawn = 0;
        _merge!.Use();
        _merge.SetTexture("picture", PictureSlot, _colour);
        _merge.SetTexture("depths", DepthSlot, _depth);
        // Drawn first, it would have lost where a depth is met again.
        Gl.DepthFunc(Gl.Less);
        Gl.BindVertexArray(_emptyArray);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.BindVertexArray(0);
        Gl.DepthFunc(_depthTest);
        return true;
    }

    public void Dispose()
    {
        if (IsDrawing)
            Merge();
        if (_second is { IsCurrent: true } second && _framebuffer != 0)
        {
            second.Begin(ForgetFramebuffer);
            second.Finish();
        }
        Forget();
        if (_emptyArray != 0)
        {
            uint array = _emptyArray;
            Gl.DeleteVertexArrays(1, &array);
        }
        _merge?.Dispose();
    }

    /// <summary>Makes the picture's textures anew where the window's size changed.</summary>
    private void Fit(int width, int height)
    {
        if (_emptyArray == 0)
        {
            _emptyArray = Gl.NewVertexArray();
            Gl.BindVertexArray(0);
        }
        if (_size == (width, height) && _colour != 0)
            return;
        Forget();
        _size = (width, height);
        _made++;
        _colour = Texture(Gl.Rgba8, Gl.Rgba, Gl.UnsignedByte);
        _depth = Texture(Gl.DepthComponent24, Gl.DepthComponent, Gl.UnsignedInt);
        Gl.BindTexture(Gl.Texture2D, 0);
    }

    private uint Texture(int inside, int format, int type)
    {
        uint texture;
        Gl.GenTextures(1, &texture);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.TexImage2D(Gl.Texture2D, 0, inside, _size.Width, _size.Height, 0, format, type, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.Nearest);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Nearest);
        return texture;
    }

    private void Forget()
    {
        foreach (uint each in (ReadOnlySpan<uint>)[_colour, _depth])
            if (each != 0)
            {
                uint texture = each;
                Gl.DeleteTextures(1, &texture);
            }
        (_colour, _depth) = (0, 0);
    }

    /// <summary>On the second context's thread.</summary>
    private void DrawThere()
    {
        Gl.Await(_readsDone);
        _readsDone = 0;
        // The calls are made in the driver's turn, but for the draws' bodies and the readying of the queues, which
        // take their own (see DriverTurn).
        using (DriverTurn.Take())
            Begin();
        foreach (var (program, queue) in _parts)
        {
            program.UseHere();
            queue.Draw();
        }

        using var turn = DriverTurn.Take();
        // A program used again in the next picture is then a change, so that its uniforms, set on the window's
        // context in between, are read anew.
        Gl.UseProgram(0);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        _drawn = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
        Gl.Flush();
    }

    /// <summary>Binds the second's picture, made anew where its textures were, and clears it.</summary>
    private void Begin()
    {
        if (_framebufferFor != _made)
        {
            ForgetFramebuffer();
            uint framebuffer;
            Gl.GenFramebuffers(1, &framebuffer);
            Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment0, Gl.Texture2D, _colour, 0);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, _depth, 0);
            int status = Gl.CheckFramebufferStatus(Gl.Framebuffer);
            if (status != Gl.FramebufferComplete)
                throw new InvalidOperationException($"The second picture's framebuffer is not complete: {status:x}.");
            (_framebuffer, _framebufferFor) = (framebuffer, _made);
        }
        Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
        Gl.Viewport(0, 0, _size.Width, _size.Height);
        Gl.Disable(Gl.Blend);
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(_depthTest);
        if (_culls)
            Gl.Enable(Gl.CullFace);
        else
            Gl.Disable(Gl.CullFace);
        Gl.ClearColor(0, 0, 0, 0);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
    }

    private void ForgetFramebuffer()
    {
        if (_framebuffer == 0)
            return;
        using var turn = DriverTurn.Take();
        uint framebuffer = _framebuffer;
        Gl.DeleteFramebuffers(1, &framebuffer);
        (_framebuffer, _framebufferFor) = (0, 0);
    }
}
