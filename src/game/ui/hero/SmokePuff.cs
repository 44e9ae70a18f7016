/// <summary>The puff of smoke in which a hero appears or vanishes.</summary>
public sealed class SmokePuff : Component
{
    [Authored]
    public ParticleSystem switchParticles = null!;

    [Authored]
    public AudioSource smokeSound = null!;

    public void PlaySmoke()
    {
        switchParticles.Play();
        smokeSound.Play();
    }
}
