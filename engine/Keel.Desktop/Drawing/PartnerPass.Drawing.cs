/*
 * Draws a share of the meshes into a picture of its own, in a second context, between fences that
 * order it against other GPU work. DrawShare waits, drops stale copies, clears the picture, draws
 * the list and leaves a fence in _finished. Vertex arrays belong to one context and programs hold
 * their own uniforms, so both are cached here for this thread.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Keel.Desktop;

// What the partner's thread does with a share: it draws each mesh as the window's thread would, with its own vertex
// arrays and programs for the window's buffers and shaders.
internal sealed partial class PartnerPass
{
    private void DrawShare(GL gl)
    {
        // Makes the GPU wait, not this thread. OpenGL puts off the deletion until the wait is
        // over.
        gl.WaitSync(_handedOver, SyncBehaviorFlags.None, ulong.MaxValue);
        gl.DeleteSync(_handedOver);
        _handedOver = 0;
        if (_merged != 0)
        {
            gl.WaitSync(_merged, SyncBehaviorFlags.None, ulong.MaxValue);

            gl.DeleteSync(_merged);
            _merged = 0;
        }
        Forget(gl);
        Fit(gl);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _picture.Framebuffer);
        gl.Viewport(0, 0, (uint)_size.X, (uint)_size.Y);
        gl.ClearColor(0, 0, 0, 0);
        // Clearing depth obeys this mask: with it off, the old depths would stay.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        // Joint rows and textures of all draws lie end to end in two lists. After draws with 4 and
        // 6 rows, the third starts at row 10. The offsets advance even when a draw is skipped for
        // a broken program.
        var (firstRow, firstTexture, sent) = (0, 0, 0);
        foreach (var draw in _draws)
        {
            Draw(gl, draw, firstRow, firstTexture);
            (firstRow, firstTexture, sent) = (
                firstRow + draw.JointRows,
                firstTexture + draw.Textures,
                sent + draw.Triangles
            );
            if (sent > ScenePass.TrianglesToAFlush)
            {
                gl.Flush();
                sent = 0;
            }
        }
        // The flush must come after the fence, or another context could wait for one that was
        // never submitted.
        _finished = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
    }

    private void Draw(GL gl, in SharedDraw draw, int firstRow, int firstTexture)
    {
        if (!_programs.TryGetValue((draw.Shader, draw.Skinned), out var program))
        {
            var defines = draw.Skinned ? $"#define SKINNED {Mesh.JointLimit}" : "";
            // Stored before the check below, so a shader that fails is not built again at each
            // draw.
            _programs[(draw.Shader, draw.Skinned)] = program = new GpuProgram(gl, draw.Shader, defines);
        }
        if (!program.Works)
            return;

        program.Use(draw.Overrides, draw.Material, _cameraValues, _globals);
        var textures = CollectionsMarshal.AsSpan(_textures).Slice(firstTexture, draw.Textures);
        for (var unit = 0; unit < program.Samplers.Count; unit++)
            foreach (var (sampler, texture) in textures)
                if (sampler == program.Samplers[unit])
                    GpuTexture.Bind(gl, unit, texture);

        Painter.SetCulling(gl, draw.Cull);
        // A rehearsal does all the work of a draw, making its program and vertex arrays, with
        // nothing in view.
        program.SetViewProjection(draw.Rehearsal ? ScenePass.OutOfSight : _viewProjection);
        if (draw.Skinned)
            program.SetJoints(CollectionsMarshal.AsSpan(_jointRows).Slice(firstRow, draw.JointRows));
        else
            program.SetModel(draw.Model);

        if (!_meshes.TryGetValue(draw.Mesh, out var mesh))
            _meshes[draw.Mesh] = mesh = draw.Mesh.SharedWith(gl);
        // Mirroring reverses the winding, so front and back swap for this draw only; the others
        // count on clockwise.
        if (draw.Mirrored)
            gl.FrontFace(FrontFaceDirection.Ccw);
        mesh.Draw(draw.Welded);
        if (draw.Mirrored)
            gl.FrontFace(FrontFaceDirection.CW);
    }

    /// <summary>Lets go of what belongs to meshes and shaders that have gone.</summary>
    private void Forget(GL gl)
    {
        foreach (var (shared, mine) in _meshes)
            if (shared.IsDisposed && _meshes.Remove(shared))
                mine.Dispose();
        // One shader may have two entries, skinned and not, and both go.
        foreach (var (key, program) in _programs)
            if (key.Shader.IsDestroyed && _programs.Remove(key))
                program.Dispose();
    }
}
