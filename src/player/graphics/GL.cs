/*
 * Resolves the driver's OpenGL functions by name once, keeps them as raw function pointers and
 * calls through them. The constructor looks the names up one after another, gathers those that
 * come back as 0 and throws if a required one is among them, so a finished instance can make each
 * required call. The methods then do little but convert arguments: spans are pinned, booleans
 * become bytes, new object names come back through a local. No method checks the driver's error
 * flag by itself; a caller asks GetError. OpenGL acts on the context current on the calling
 * thread, so one must be current there before a call.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Praxon.Player;

/// <summary>
/// The OpenGL 3.3 calls that the player makes (and one of 4.5, where the driver has it), each through the driver's own
/// entry point. A binding of the whole interface held thousands of methods, most of its 4 MB of code resident in
/// every process; this holds what is called.
/// </summary>
internal sealed unsafe class GL
{
    /// <summary>
    /// These types restate the C signatures by hand, and neither the compiler nor the runtime
    /// compares them with the driver. A wrong width, order or count of parameters would corrupt the
    /// call rather than raise an exception, so a change here has to match the C prototype and the
    /// cast in the constructor.
    /// </summary>
    private readonly delegate* unmanaged<GLEnum, void> activeTexture;
    private readonly delegate* unmanaged<uint, uint, void> attachShader;
    private readonly delegate* unmanaged<GLEnum, uint, void> bindBuffer, bindFramebuffer, bindRenderbuffer, bindTexture;
    private readonly delegate* unmanaged<uint, void> bindVertexArray, compileShader, enableVertexAttribArray;
    private readonly delegate* unmanaged<uint, void> linkProgram, useProgram, deleteShader;
    private readonly delegate* unmanaged<GLEnum, GLEnum, void> blendFunc;
    private readonly delegate* unmanaged<GLEnum, GLEnum, GLEnum, GLEnum, void> blendFuncSeparate;
    private readonly delegate* unmanaged<GLEnum, nint, void*, GLEnum, void> bufferData;
    private readonly delegate* unmanaged<GLEnum, void> clear, disable, enable, generateMipmap;
    private readonly delegate* unmanaged<GLEnum, int, float*, void> clearBuffer;
    private readonly delegate* unmanaged<float, float, float, float, void> clearColor;
    /// <summary>
    /// OpenGL's boolean is one byte, hence byte here and in the matrix and vertex attribute calls;
    /// Boolean makes the 0 or 1.
    /// </summary>
    private readonly delegate* unmanaged<byte, byte, byte, byte, void> colorMask;
    private readonly delegate* unmanaged<uint> createProgram;
    private readonly delegate* unmanaged<GLEnum, uint> createShader;
    private readonly delegate* unmanaged<int, uint*, void> deleteFramebuffers, deleteRenderbuffers, deleteTextures;
    /// <summary>
    /// One signature for the kinds of object, which lets Generate take any of these pointers.
    /// </summary>
    private readonly delegate* unmanaged<int, uint*, void> genBuffers, genFramebuffers, genRenderbuffers, genTextures;
    private readonly delegate* unmanaged<int, uint*, void> genVertexArrays;
    private readonly delegate* unmanaged<GLEnum, int, uint, void> drawArrays;
    private readonly delegate* unmanaged<GLEnum, uint, GLEnum, void*, void> drawElements;
    private readonly delegate* unmanaged<GLEnum, byte*, void> getBoolean;
    private readonly delegate* unmanaged<GLEnum, int*, void> getInteger;
    private readonly delegate* unmanaged<GLEnum> getError;
    private readonly delegate* unmanaged<uint, GLEnum, int*, void> getProgram, getShader;
    /// <summary>
    /// Both logs are read with the same signature, so InfoLog serves programs and shaders alike.
    /// </summary>
    private readonly delegate* unmanaged<uint, int, int*, byte*, void> getProgramInfoLog, getShaderInfoLog;
    private readonly delegate* unmanaged<uint, int, int*, GLEnum*, void*, void> getProgramBinary;
    private readonly delegate* unmanaged<GLEnum, byte*> getString;
    private readonly delegate* unmanaged<GLEnum, uint, byte*> getStringi;
    private readonly delegate* unmanaged<GLEnum, int, GLEnum, GLEnum, void*, void> getTexImage;
    /// <summary>
    /// The one pointer that may stay 0 in a finished instance, since its lookup is not counted
    /// among the missing.
    /// </summary>
    private readonly delegate* unmanaged<uint, int, int, int, int, int, int, int, GLEnum, GLEnum, int, void*, void>
        getTextureSubImage;
    private readonly delegate* unmanaged<uint, byte*, int> getUniformLocation;
    private readonly delegate* unmanaged<GLEnum, int, void> pixelStore;
    private readonly delegate* unmanaged<uint, GLEnum, void*, int, void> programBinary;
    private readonly delegate* unmanaged<uint, GLEnum, int, void> programParameter;
    private readonly delegate* unmanaged<int, int, int, int, GLEnum, GLEnum, void*, void> readPixels;
    private readonly delegate* unmanaged<GLEnum, GLEnum, int, int, void> renderbufferStorage;
    private readonly delegate* unmanaged<GLEnum, GLEnum, GLEnum, uint, void> framebufferRenderbuffer;
    private readonly delegate* unmanaged<GLEnum, GLEnum, GLEnum, uint, int, void> framebufferTexture2D;
    private readonly delegate* unmanaged<uint, int, byte**, int*, void> shaderSource;
    private readonly delegate* unmanaged<GLEnum, int, uint, void> stencilFunc;
    private readonly delegate* unmanaged<uint, void> stencilMask;
    private readonly delegate* unmanaged<GLEnum, GLEnum, GLEnum, void> stencilOp;
    private readonly delegate* unmanaged<GLEnum, int, GLEnum, int, int, int, GLEnum, GLEnum, void*, void> texImage2D;
    private readonly delegate* unmanaged<GLEnum, GLEnum, int, void> texParameteri;
    private readonly delegate* unmanaged<GLEnum, GLEnum, float, void> texParameterf;
    private readonly delegate* unmanaged<GLEnum, int, int, int, int, int, GLEnum, GLEnum, void*, void> texSubImage2D;
    private readonly delegate* unmanaged<int, int, void> uniform1i;
    private readonly delegate* unmanaged<int, float, void> uniform1f;
    private readonly delegate* unmanaged<int, float, float, float, float, void> uniform4f;
    private readonly delegate* unmanaged<int, int, byte, float*, void> uniformMatrix3x2, uniformMatrix4;
    private readonly delegate* unmanaged<uint, int, GLEnum, byte, int, void*, void> vertexAttribPointer;
    private readonly delegate* unmanaged<int, int, int, int, void> viewport;

    /// <param name="find">The driver's entry point of that name, or 0 where it has none.</param>
    /// <exception cref="PlayerException">The driver lacks one of the calls of OpenGL 3.3 that the player makes.
    /// </exception>
    public GL(Func<string, nint> find)
    {
        // Gathers the absent names instead of throwing at the first, so that one message lists
        // them together. It has to exist before the first lookup, because Entry adds to it.
        List<string> missing = [];
        activeTexture = (delegate* unmanaged<GLEnum, void>)Entry("glActiveTexture");
        attachShader = (delegate* unmanaged<uint, uint, void>)Entry("glAttachShader");
        bindBuffer = (delegate* unmanaged<GLEnum, uint, void>)Entry("glBindBuffer");
        bindFramebuffer = (delegate* unmanaged<GLEnum, uint, void>)Entry("glBindFramebuffer");
        bindRenderbuffer = (delegate* unmanaged<GLEnum, uint, void>)Entry("glBindRenderbuffer");
        bindTexture = (delegate* unmanaged<GLEnum, uint, void>)Entry("glBindTexture");
        bindVertexArray = (delegate* unmanaged<uint, void>)Entry("glBindVertexArray");
        compileShader = (delegate* unmanaged<uint, void>)Entry("glCompileShader");
        enableVertexAttribArray = (delegate* unmanaged<uint, void>)Entry("glEnableVertexAttribArray");
        linkProgram = (delegate* unmanaged<uint, void>)Entry("glLinkProgram");
        useProgram = (delegate* unmanaged<uint, void>)Entry("glUseProgram");
        deleteShader = (delegate* unmanaged<uint, void>)Entry("glDeleteShader");
        blendFunc = (delegate* unmanaged<GLEnum, GLEnum, void>)Entry("glBlendFunc");
        blendFuncSeparate = (delegate* unmanaged<GLEnum, GLEnum, GLEnum, GLEnum, void>)Entry("glBlendFuncSeparate");
        bufferData = (delegate* unmanaged<GLEnum, nint, void*, GLEnum, void>)Entry("glBufferData");
        clear = (delegate* unmanaged<GLEnum, void>)Entry("glClear");
        disable = (delegate* unmanaged<GLEnum, void>)Entry("glDisable");
        enable = (delegate* unmanaged<GLEnum, void>)Entry("glEnable");
        generateMipmap = (delegate* unmanaged<GLEnum, void>)Entry("glGenerateMipmap");
        clearBuffer = (delegate* unmanaged<GLEnum, int, float*, void>)Entry("glClearBufferfv");
        clearColor = (delegate* unmanaged<float, float, float, float, void>)Entry("glClearColor");
        colorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Entry("glColorMask");
        createProgram = (delegate* unmanaged<uint>)Entry("glCreateProgram");
        createShader = (delegate* unmanaged<GLEnum, uint>)Entry("glCreateShader");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Entry("glDeleteFramebuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Entry("glDeleteRenderbuffers");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)Entry("glDeleteTextures");
        genBuffers = (delegate* unmanaged<int, uint*, void>)Entry("glGenBuffers");
        genFramebuffers = (delegate* unmanaged<int, uint*, void>)Entry("glGenFramebuffers");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Entry("glGenRenderbuffers");
        genTextures = (delegate* unmanaged<int, uint*, void>)Entry("glGenTextures");
        genVertexArrays = (delegate* unmanaged<int, uint*, void>)Entry("glGenVertexArrays");
        drawArrays = (delegate* unmanaged<GLEnum, int, uint, void>)Entry("glDrawArrays");
        drawElements = (delegate* unmanaged<GLEnum, uint, GLEnum, void*, void>)Entry("glDrawElements");
        getBoolean = (delegate* unmanaged<GLEnum, byte*, void>)Entry("glGetBooleanv");
        getInteger = (delegate* unmanaged<GLEnum, int*, void>)Entry("glGetIntegerv");
        getError = (delegate* unmanaged<GLEnum>)Entry("glGetError");
        getProgram = (delegate* unmanaged<uint, GLEnum, int*, void>)Entry("glGetProgramiv");
        getShader = (delegate* unmanaged<uint, GLEnum, int*, void>)Entry("glGetShaderiv");
        getProgramInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Entry("glGetProgramInfoLog");
        getShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Entry("glGetShaderInfoLog");
        getProgramBinary = (delegate* unmanaged<uint, int, int*, GLEnum*, void*, void>)Entry("glGetProgramBinary");
        getString = (delegate* unmanaged<GLEnum, byte*>)Entry("glGetString");
        getStringi = (delegate* unmanaged<GLEnum, uint, byte*>)Entry("glGetStringi");
        getTexImage = (delegate* unmanaged<GLEnum, int, GLEnum, GLEnum, void*, void>)Entry("glGetTexImage");
        // Asked of find directly and not through Entry: a driver without this call leaves a 0 here
        // and the player still starts.
        getTextureSubImage =
            (delegate* unmanaged<uint, int, int, int, int, int, int, int, GLEnum, GLEnum, int, void*, void>)
            find("glGetTextureSubImage");
        getUniformLocation = (delegate* unmanaged<uint, byte*, int>)Entry("glGetUniformLocation");
        pixelStore = (delegate* unmanaged<GLEnum, int, void>)Entry("glPixelStorei");
        programBinary = (delegate* unmanaged<uint, GLEnum, void*, int, void>)Entry("glProgramBinary");
        programParameter = (delegate* unmanaged<uint, GLEnum, int, void>)Entry("glProgramParameteri");
        readPixels = (delegate* unmanaged<int, int, int, int, GLEnum, GLEnum, void*, void>)Entry("glReadPixels");
        renderbufferStorage = (delegate* unmanaged<GLEnum, GLEnum, int, int, void>)Entry("glRenderbufferStorage");
        framebufferRenderbuffer =
            (delegate* unmanaged<GLEnum, GLEnum, GLEnum, uint, void>)Entry("glFramebufferRenderbuffer");
        framebufferTexture2D =
            (delegate* unmanaged<GLEnum, GLEnum, GLEnum, uint, int, void>)Entry("glFramebufferTexture2D");
        shaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Entry("glShaderSource");
        stencilFunc = (delegate* unmanaged<GLEnum, int, uint, void>)Entry("glStencilFunc");
        stencilMask = (delegate* unmanaged<uint, void>)Entry("glStencilMask");
        stencilOp = (delegate* unmanaged<GLEnum, GLEnum, GLEnum, void>)Entry("glStencilOp");
        texImage2D = (delegate* unmanaged<GLEnum, int, GLEnum, int, int, int, GLEnum, GLEnum, void*, void>)
            Entry("glTexImage2D");
        texParameteri = (delegate* unmanaged<GLEnum, GLEnum, int, void>)Entry("glTexParameteri");
        texParameterf = (delegate* unmanaged<GLEnum, GLEnum, float, void>)Entry("glTexParameterf");
        texSubImage2D = (delegate* unmanaged<GLEnum, int, int, int, int, int, GLEnum, GLEnum, void*, void>)
            Entry("glTexSubImage2D");
        uniform1i = (delegate* unmanaged<int, int, void>)Entry("glUniform1i");
        uniform1f = (delegate* unmanaged<int, float, void>)Entry("glUniform1f");
        uniform4f = (delegate* unmanaged<int, float, float, float, float, void>)Entry("glUniform4f");
        uniformMatrix3x2 = (delegate* unmanaged<int, int, byte, float*, void>)Entry("glUniformMatrix3x2fv");
        uniformMatrix4 = (delegate* unmanaged<int, int, byte, float*, void>)Entry("glUniformMatrix4fv");
        vertexAttribPointer =
            (delegate* unmanaged<uint, int, GLEnum, byte, int, void*, void>)Entry("glVertexAttribPointer");
        viewport = (delegate* unmanaged<int, int, int, int, void>)Entry("glViewport");
        // Checked only after the last lookup. Where find gives 0 for glClear and glViewport alone,
        // the message reads "the driver lacks glClear, glViewport". Throwing here keeps an
        // instance with a null required pointer from reaching a caller.
        if (missing.Count > 0)
            throw new PlayerException($"the driver lacks {string.Join(", ", missing)}");

        // Looks up a required entry point. It returns the 0 as well, so that the remaining lookups
        // go on; the check after them stops the construction.
        nint Entry(string name)
        {
            var found = find(name);
            if (found == 0) missing.Add(name);
            return found;
        }
    }

    /// <summary>
    /// Selects the unit that later texture bindings apply to. It takes Texture0 plus the index,
    /// whereas a sampler uniform takes the bare index.
    /// </summary>
    public void ActiveTexture(GLEnum unit) => activeTexture(unit);

    public void AttachShader(uint program, uint shader) => attachShader(program, shader);

    public void BindBuffer(GLEnum target, uint buffer) => bindBuffer(target, buffer);

    public void BindFramebuffer(GLEnum target, uint framebuffer) => bindFramebuffer(target, framebuffer);

    public void BindRenderbuffer(GLEnum target, uint renderbuffer) => bindRenderbuffer(target, renderbuffer);

    public void BindTexture(GLEnum target, uint texture) => bindTexture(target, texture);

    public void BindVertexArray(uint array) => bindVertexArray(array);

    /// <summary>
    /// Sets the same factors for colour and alpha. With One and OneMinusSrcAlpha, a premultiplied
    /// source of 0.25 at alpha 0.5 over 0.5 gives 0.25 + 0.5 * 0.5 = 0.5.
    /// </summary>
    public void BlendFunc(GLEnum source, GLEnum target) => blendFunc(source, target);

    public void BlendFuncSeparate(GLEnum source, GLEnum target, GLEnum sourceAlpha, GLEnum targetAlpha) =>
        blendFuncSeparate(source, target, sourceAlpha, targetAlpha);

    /// <summary>
    /// Replaces the whole store of the buffer bound to the target. The driver copies the data
    /// before it returns, so the span need only stay pinned for the call.
    /// </summary>
    public void BufferData<T>(GLEnum target, ReadOnlySpan<T> data, GLEnum usage) where T : unmanaged
    {
        // The size is in bytes: 6 floats give 24. Widening the length before the multiplication
        // lets a 64-bit process pass 2 GB, where int arithmetic would overflow. An empty span pins
        // as null with size 0, which makes an empty store.
        fixed (T* first = data) bufferData(target, (nint)data.Length * sizeof(T), first, usage);
    }

    /// <summary>
    /// Takes the buffer bits joined by |. The colour and stencil write masks apply to clearing too,
    /// so a mask left closed keeps those parts of the old picture.
    /// </summary>
    public void Clear(GLEnum buffers) => clear(buffers);

    /// <summary>
    /// Clears one attachment without touching the colour set by ClearColor. For Color the driver
    /// reads four floats from the pointer, and the span's length is not passed on, so it must hold
    /// at least four.
    /// </summary>
    public void ClearBuffer(GLEnum buffer, int drawBuffer, ReadOnlySpan<float> value)
    {
        fixed (float* first = value) clearBuffer(buffer, drawBuffer, first);
    }

    public void ClearColor(float red, float green, float blue, float alpha) => clearColor(red, green, blue, alpha);

    public void ColorMask(bool red, bool green, bool blue, bool alpha) =>
        colorMask(Boolean(red), Boolean(green), Boolean(blue), Boolean(alpha));

    public void CompileShader(uint shader) => compileShader(shader);

    public uint CreateProgram() => createProgram();

    public uint CreateShader(GLEnum type) => createShader(type);

    /// <summary>
    /// The parameter lives on the stack, so its address can be passed as an array of one without
    /// pinning. OpenGL ignores the name 0 in this call and in the two like it for renderbuffers and
    /// textures.
    /// </summary>
    public void DeleteFramebuffer(uint framebuffer) => deleteFramebuffers(1, &framebuffer);

    public void DeleteRenderbuffer(uint renderbuffer) => deleteRenderbuffers(1, &renderbuffer);

    /// <summary>
    /// A shader still attached to a program is only marked, and goes once no program holds it; it
    /// can therefore be deleted right after linking.
    /// </summary>
    public void DeleteShader(uint shader) => deleteShader(shader);

    public void DeleteTexture(uint texture) => deleteTextures(1, &texture);

    public void Disable(GLEnum capability) => disable(capability);

    public void DrawArrays(GLEnum mode, int first, uint count) => drawArrays(mode, first, count);

    /// <summary>
    /// With an element array buffer bound, the offset is a distance in bytes into that buffer and
    /// not an address: to begin at index 6 of UnsignedInt indices, pass 6 * 4 = 24.
    /// </summary>
    public void DrawElements(GLEnum mode, uint count, GLEnum type, void* offset) =>
        drawElements(mode, count, type, offset);

    public void Enable(GLEnum capability) => enable(capability);

    /// <summary>
    /// Applies to the vertex array that is bound, as VertexAttribPointer does, so that one must be
    /// bound first.
    /// </summary>
    public void EnableVertexAttribArray(uint index) => enableVertexAttribArray(index);

    public uint GenBuffer() => Generate(genBuffers);

    public uint GenFramebuffer() => Generate(genFramebuffers);

    public uint GenRenderbuffer() => Generate(genRenderbuffers);

    public uint GenTexture() => Generate(genTextures);

    public uint GenVertexArray() => Generate(genVertexArrays);

    /// <summary>
    /// Builds the smaller levels from level 0 as it is now; after new pixels are uploaded there,
    /// the levels stay old until this is called again.
    /// </summary>
    public void GenerateMipmap(GLEnum target) => generateMipmap(target);

    /// <param name="values">As many as the state has, one byte each.</param>
    public void GetBoolean(GLEnum state, bool* values) => getBoolean(state, (byte*)values);

    /// <summary>
    /// Returns a recorded error and clears it, or NoError when there is none. An error stays
    /// recorded until it is read, so it may stem from a much earlier call than the last one.
    /// </summary>
    public GLEnum GetError() => getError();

    /// <summary>
    /// Only for states of a single value. The driver writes as many integers as the state has, and
    /// there is room for one here; the overload with a pointer is for the others.
    /// </summary>
    public int GetInteger(GLEnum state)
    {
        int value;
        getInteger(state, &value);
        return value;
    }

    /// <summary>
    /// The caller provides room for as many integers as the state has; no length goes to the
    /// driver.
    /// </summary>
    public void GetInteger(GLEnum state, int* values) => getInteger(state, values);

    /// <summary>
    /// For single properties such as LinkStatus, where 0 means that linking failed, or the lengths
    /// that size the buffers for the log and the binary.
    /// </summary>
    public int GetProgram(uint program, GLEnum property)
    {
        int value;
        getProgram(program, property, &value);
        return value;
    }

    /// <summary>
    /// The size is the room at the pointer, as ProgramBinaryLength reports it. The format that
    /// comes back must be kept with the bytes, since ProgramBinary needs both.
    /// </summary>
    public void GetProgramBinary(uint program, uint size, uint* written, GLEnum* format, void* binary) =>
        getProgramBinary(program, (int)size, (int*)written, format, binary);

    /// <summary>
    /// Asks for the length first, as the text is read into an array of exactly that many bytes.
    /// </summary>
    public string GetProgramInfoLog(uint program) =>
        InfoLog(program, GetProgram(program, GLEnum.InfoLogLength), getProgramInfoLog);

    public int GetShader(uint shader, GLEnum property)
    {
        int value;
        getShader(shader, property, &value);
        return value;
    }

    public string GetShaderInfoLog(uint shader) =>
        InfoLog(shader, GetShader(shader, GLEnum.InfoLogLength), getShaderInfoLog);

    /// <summary>The driver's text, or the empty text where it gives none.</summary>
    public string GetString(GLEnum name) => Marshal.PtrToStringUTF8((nint)getString(name)) ?? "";

    /// <summary>
    /// Takes no size, so the caller must have room for the whole level: 64 x 32 pixels of Rgba in
    /// UnsignedByte need 64 * 32 * 4 = 8192 bytes. Rows are padded to PackAlignment.
    /// </summary>
    public void GetTexImage(GLEnum target, int level, GLEnum format, GLEnum type, void* pixels) =>
        getTexImage(target, level, format, type, pixels);

    /// <summary>
    /// Reads a box of the texture given by name, without binding it, and the size limits how many
    /// bytes the driver may write. Call it only where the driver has the function: the pointer
    /// behind it is 0 otherwise, and calling through that ends the process.
    /// </summary>
    public void GetTextureSubImage(uint texture, int level, int x, int y, int z, uint width, uint height, uint depth,
        GLEnum format, GLEnum type, uint size, void* pixels) =>
        getTextureSubImage(texture, level, x, y, z, (int)width, (int)height, (int)depth, format, type, (int)size,
            pixels);

    /// <summary>
    /// Gives -1 for a name that the linked program does not use, which includes a uniform that the
    /// compiler dropped. The uniform calls ignore a location of -1, so such a result needs no
    /// special case.
    /// </summary>
    public int GetUniformLocation(uint program, string name)
    {
        fixed (byte* text = Terminated(name)) return getUniformLocation(program, text);
    }

    /// <summary>Whether the driver names the extension among its own.</summary>
    public bool IsExtensionPresent(string name)
    {
        // OpenGL's core profile no longer gives the extensions as one string, so they are counted
        // and then fetched by index.
        var count = GetInteger(GLEnum.NumExtensions);
        // An unsigned index against a signed count is compared as long, so a count of 0 or less
        // ends the loop at once.
        for (var index = 0u; index < count; index++)
        {
            // Compares the whole name, case included, so the argument has to be spelt as the
            // driver lists it, with its GL_ prefix. A null pointer gives a null string, which
            // matches no name.
            if (Marshal.PtrToStringUTF8((nint)getStringi(GLEnum.Extensions, index)) == name) return true;
        }
        return false;
    }

    /// <summary>
    /// Failure shows only in LinkStatus, with the reason in the program's log.
    /// </summary>
    public void LinkProgram(uint program) => linkProgram(program);

    public void PixelStore(GLEnum parameter, int value) => pixelStore(parameter, value);

    /// <summary>
    /// Loads what GetProgramBinary gave, in place of compiling and linking. A driver may refuse it,
    /// for instance after an update, so LinkStatus has to be read afterwards and the program built
    /// from source if it is 0.
    /// </summary>
    public void ProgramBinary(uint program, GLEnum format, void* binary, uint length) =>
        programBinary(program, format, binary, (int)length);

    /// <summary>
    /// BinaryRetrievableHint takes effect at the next link, so it is set before LinkProgram.
    /// </summary>
    public void ProgramParameter(uint program, GLEnum parameter, int value) =>
        programParameter(program, parameter, value);

    /// <summary>
    /// Reads from the bound framebuffer, with x and y counted from the lower left and the bottom
    /// row first. The span's length is not passed on, so it must have room for each row with its
    /// padding: at a PackAlignment of 4, 5 pixels of Red in UnsignedByte take 8 bytes a row.
    /// </summary>
    public void ReadPixels<T>(int x, int y, uint width, uint height, GLEnum format, GLEnum type, Span<T> pixels)
        where T : unmanaged
    {
        fixed (T* first = pixels) readPixels(x, y, (int)width, (int)height, format, type, first);
    }

    /// <summary>
    /// Gives storage to the renderbuffer that is bound, so bind it before this call.
    /// </summary>
    public void RenderbufferStorage(GLEnum target, GLEnum format, uint width, uint height) =>
        renderbufferStorage(target, format, (int)width, (int)height);

    public void FramebufferRenderbuffer(GLEnum target, GLEnum attachment, GLEnum kind, uint renderbuffer) =>
        framebufferRenderbuffer(target, attachment, kind, renderbuffer);

    public void FramebufferTexture2D(GLEnum target, GLEnum attachment, GLEnum kind, uint texture, int level) =>
        framebufferTexture2D(target, attachment, kind, texture, level);

    /// <summary>
    /// Replaces the shader's source with this one string. The driver copies it, so the array may be
    /// collected afterwards.
    /// </summary>
    public void ShaderSource(uint shader, string source)
    {
        var text = Encoding.UTF8.GetBytes(source);
        // Counted in UTF-8 bytes, not characters, and passed along, so the text needs no closing
        // zero as a uniform's name does.
        var length = text.Length;
        fixed (byte* first = text) shaderSource(shader, 1, &first, &length);
    }

    /// <summary>
    /// The mask is applied to both the reference and the stored value before they are compared.
    /// With Equal, reference 1 and mask 1, a stored 3 passes, since 3 &amp; 1 is 1.
    /// </summary>
    public void StencilFunc(GLEnum test, int reference, uint mask) => stencilFunc(test, reference, mask);

    /// <summary>
    /// Limits which stencil bits are written, by Clear as well as by drawing; at 0 a clear leaves
    /// the stencil as it was.
    /// </summary>
    public void StencilMask(uint mask) => stencilMask(mask);

    /// <summary>
    /// The three actions are for a pixel that fails the stencil test, one that passes it but fails
    /// the depth test, and one that passes both.
    /// </summary>
    public void StencilOp(GLEnum failed, GLEnum depthFailed, GLEnum passed) => stencilOp(failed, depthFailed, passed);

    /// <summary>
    /// Gives the bound texture new storage for that level. With no unpack buffer bound, null pixels
    /// only reserve it and leave the contents undefined. Otherwise the driver reads rows padded to
    /// UnpackAlignment, which matters for Red: at 4, a row 5 pixels wide is read as 8 bytes.
    /// </summary>
    public void TexImage2D(GLEnum target, int level, GLEnum stored, uint width, uint height, int border,
        GLEnum format, GLEnum type, void* pixels) =>
        texImage2D(target, level, stored, (int)width, (int)height, border, format, type, pixels);

    /// <summary>
    /// For parameters whose value is itself a name, such as a filter or a wrap mode, cast to int.
    /// </summary>
    public void TexParameter(GLEnum target, GLEnum parameter, int value) => texParameteri(target, parameter, value);

    public void TexParameter(GLEnum target, GLEnum parameter, float value) => texParameterf(target, parameter, value);

    /// <summary>
    /// Overwrites part of a level that already has storage; a box that reaches outside it is
    /// refused with an error and changes nothing.
    /// </summary>
    public void TexSubImage2D(GLEnum target, int level, int x, int y, uint width, uint height, GLEnum format,
        GLEnum type, void* pixels) =>
        texSubImage2D(target, level, x, y, (int)width, (int)height, format, type, pixels);

    /// <summary>
    /// The argument's type picks the call: 1 goes to the integer one and 1f to the float one. A
    /// sampler accepts only the integer and a float uniform only the float. Uniform calls act on
    /// the program in use, so UseProgram comes first.
    /// </summary>
    public void Uniform1(int location, int value) => uniform1i(location, value);

    public void Uniform1(int location, float value) => uniform1f(location, value);

    public void Uniform4(int location, float x, float y, float z, float w) => uniform4f(location, x, y, z, w);

    /// <summary>
    /// Reads 6 floats for each matrix, three columns of two rows, column after column unless
    /// transposed.
    /// </summary>
    public void UniformMatrix3x2(int location, uint count, bool transpose, float* values) =>
        uniformMatrix3x2(location, (int)count, Boolean(transpose), values);

    /// <summary>
    /// Reads 16 floats for each matrix, so the pointer must have 16 * count of them.
    /// </summary>
    public void UniformMatrix4(int location, uint count, bool transpose, float* values) =>
        uniformMatrix4(location, (int)count, Boolean(transpose), values);

    public void UseProgram(uint program) => useProgram(program);

    /// <summary>
    /// Records the buffer now bound to ArrayBuffer as the attribute's source, so that buffer must
    /// be bound first. Offset and stride are in bytes, and a stride of 0 means tightly packed. When
    /// normalized, an UnsignedByte of 255 reaches the shader as 1.0.
    /// </summary>
    public void VertexAttribPointer(uint index, int size, GLEnum type, bool normalized, uint stride, void* offset) =>
        vertexAttribPointer(index, size, type, Boolean(normalized), (int)stride, offset);

    public void Viewport(int x, int y, uint width, uint height) => viewport(x, y, (int)width, (int)height);

    private static byte Boolean(bool value) => value ? (byte)1 : (byte)0;

    /// <summary>
    /// Asks for one name. The local stands in for an array of one and needs no pinning.
    /// </summary>
    private static uint Generate(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// The driver reads a C string up to its zero byte, which a .NET string's UTF-8 bytes lack.
    /// </summary>
    private static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');

    private static string InfoLog(uint owner, int length, delegate* unmanaged<uint, int, int*, byte*, void> read)
    {
        // A length of 0 means that there is no log, so the driver is not asked for it.
        if (length <= 0) return "";
        var text = new byte[length];
        int written;
        fixed (byte* first = text) read(owner, length, &written, first);
        // The length counts the closing zero but the written count does not: for the log "bad"
        // they are 4 and 3, and 3 bytes are decoded. The clamp keeps a count outside the array
        // from making the decoding throw.
        return Encoding.UTF8.GetString(text, 0, Math.Clamp(written, 0, length));
    }
}

/// <summary>The OpenGL names that the player passes, by their values in the interface's headers.</summary>
internal enum GLEnum : uint
{
    NoError = 0,
    /// <summary>
    /// Shares its value with NoError, so a 0 turned into text may show either name.
    /// </summary>
    Zero = 0,
    One = 1,
    Triangles = 0x0004,
    /// <summary>
    /// The two bits are joined for one Clear: 0x0400 | 0x4000 = 0x4400.
    /// </summary>
    StencilBufferBit = 0x0400,
    ColorBufferBit = 0x4000,
    Equal = 0x0202,
    NotEqual = 0x0205,
    Always = 0x0207,
    OneMinusSrcColor = 0x0301,
    OneMinusSrcAlpha = 0x0303,
    DstColor = 0x0306,
    StencilTest = 0x0B90,
    Blend = 0x0BE2,
    ColorWritemask = 0x0C23,
    UnpackAlignment = 0x0CF5,
    PackAlignment = 0x0D05,
    Texture2D = 0x0DE1,
    UnsignedByte = 0x1401,
    UnsignedInt = 0x1405,
    Float = 0x1406,
    Color = 0x1800,
    Red = 0x1903,
    Rgba = 0x1908,
    Keep = 0x1E00,
    Replace = 0x1E01,
    Vendor = 0x1F00,
    Renderer = 0x1F01,
    Version = 0x1F02,
    Extensions = 0x1F03,
    Nearest = 0x2600,
    Linear = 0x2601,
    /// <summary>
    /// Only for TextureMinFilter. The texture needs its full chain of smaller levels, or it counts
    /// as incomplete and does not sample as its picture.
    /// </summary>
    LinearMipmapLinear = 0x2703,
    TextureMagFilter = 0x2800,
    TextureMinFilter = 0x2801,
    TextureWrapS = 0x2802,
    TextureWrapT = 0x2803,
    Repeat = 0x2901,
    Rgba8 = 0x8058,
    ClampToEdge = 0x812F,
    /// <summary>
    /// Attaches one renderbuffer as both depth and stencil, which suits the combined
    /// Depth24Stencil8.
    /// </summary>
    DepthStencilAttachment = 0x821A,
    MajorVersion = 0x821B,
    MinorVersion = 0x821C,
    NumExtensions = 0x821D,
    R8 = 0x8229,
    BinaryRetrievableHint = 0x8257,
    ProgramBinaryLength = 0x8741,
    /// <summary>
    /// The units follow one another from here: unit 2 is 0x84C0 + 2 = 0x84C2.
    /// </summary>
    Texture0 = 0x84C0,
    ActiveTexture = 0x84E0,
    TextureLodBias = 0x8501,
    NumProgramBinaryFormats = 0x87FE,
    ArrayBuffer = 0x8892,
    ElementArrayBuffer = 0x8893,
    StreamDraw = 0x88E0,
    StaticDraw = 0x88E4,
    Depth24Stencil8 = 0x88F0,
    FragmentShader = 0x8B30,
    VertexShader = 0x8B31,
    CompileStatus = 0x8B81,
    LinkStatus = 0x8B82,
    InfoLogLength = 0x8B84,
    DrawFramebufferBinding = 0x8CA6,
    ColorAttachment0 = 0x8CE0,
    /// <summary>
    /// As a binding target it sets the framebuffer for both drawing and reading.
    /// </summary>
    Framebuffer = 0x8D40,
    Renderbuffer = 0x8D41,
    /// <summary>
    /// The four swizzles choose what the shader sees in each channel: Red, Zero or One among
    /// others, so a one-channel texture can appear as alpha.
    /// </summary>
    TextureSwizzleR = 0x8E42,
    TextureSwizzleG = 0x8E43,
    TextureSwizzleB = 0x8E44,
    TextureSwizzleA = 0x8E45,
}
