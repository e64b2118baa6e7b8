namespace Pellomira.Lab.Synth;

interface IInstrument
{
    /// <summary>The note alone, from silence to silence. <paramref name="random"/> makes no two strokes quite alike.</summary>
    float[] Play(Note note, Random random);
}
