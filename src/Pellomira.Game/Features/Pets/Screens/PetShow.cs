using Pellomira.Game.Foundation;

namespace Pellomira.Game.Features;

/// <summary>Keeps one pet alive on an off-screen stage, which its panel and the pop-ups all look at.</summary>
public sealed class PetShow(GPetData mPetData) : Component
{
    const float StageSize = 1024;
    const float FigureScale = 3.1f;

    /// <summary>How far below the middle the feet are, as a share of the stage. The rest is room to leap in.</summary>
    const float FeetDepth = 0.4f;

    OffscreenStage? RenderT;
    PetClass? model;

    public int petId => mPetData.Id;

    public string petname => $"Pet{petId}";

    public static PetShow? Of(int petId) => Run.Current.FindAll<PetShow>().Find(viewer => viewer.petId == petId);

    /// <summary>A window onto a stage, placed by the pet's feet.</summary>
    public static OffscreenView View(float size) => new OffscreenView().Sized(size, size).Pivoted(new(0.5f, 0.5f - FeetDepth));

    public OffscreenStage GetRenderTexture()
    {
        if (RenderT is not null)
            return RenderT;

        RenderT = Node.Add(new OffscreenStage().Sized(StageSize, StageSize));
        model = GUtils.LoadModel("Models", petname)?.Invoke().Get<PetClass>();
        if (model is not null)
        {
            model.Islet.Active = false;
            model.Figure.Scaled(FigureScale);
            RenderT.Add(model.Node.At(0, -FeetDepth * StageSize).Turned(mPetData.Rotation.Z));
        }
        return RenderT;
    }

    public void Celebrate() => model?.Celebrate();
}
