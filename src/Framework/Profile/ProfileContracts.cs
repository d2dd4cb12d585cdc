namespace Laneweaver.Framework.Profile;

/// <summary>Keeps the profile between runs. It sits beside the <see cref="ProfileManager"/>, as do the other two contracts.</summary>
public interface IProfileStore
{
    bool HasProfile { get; }

    ProfileDescription? LoadProfile();

    void SaveProfile(ProfileDescription profile);

    void DropProfile();
}

/// <summary>Brings a freshly loaded profile in line with the game's rules.</summary>
public interface IProfileExtension
{
    void ValidateProfile();
}

/// <summary>Gives a new player what they start with.</summary>
public interface IProfileInitializer
{
    void InitProfile(ProfileDescription profile);
}
