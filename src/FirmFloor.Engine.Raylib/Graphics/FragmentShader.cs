using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// A fragment shader made from its source the first time it is used, so it needs the window only then; where the
/// source does not compile the library hands back its default shader, which draws the same picture.
/// </summary>
internal sealed class FragmentShader(string source) : IDisposable
{
    private Shader _shader;

    /// <summary>Draws from here on go through the shader.</summary>
    public void Begin()
    {
        if (_shader.Id == 0)
        {
            _shader = RL.LoadShaderFromMemory((string)null!, source);
        }

        RL.BeginShaderMode(_shader);
    }

    /// <summary>Gives the shader back (never the library's default); the window must still be open.</summary>
    public void Dispose()
    {
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault())
        {
            RL.UnloadShader(_shader);
        }

        _shader = default;
    }
}
