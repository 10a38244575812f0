using Quorvex.Engine;
using Quorvex.Engine.Audio;

public partial class VKD_GroundMaterials
{
    /// <summary>One ground kind: tyre stiffness, the slip above which traction control acts, damping and effects.</summary>
    public class GroundMaterialFrictions
    {
        public string groundMaterial = "";
        public float forwardStiffness = 1f;
        public float sidewaysStiffness = 1f;
        public float slip = 0.25f;
        public float damp = 1f;
        public float volume = 1f;
        public Template? groundParticles;
        public AudioClip? groundSound;
        public bool skidmark = true;
        public bool deflate;
    }
}
