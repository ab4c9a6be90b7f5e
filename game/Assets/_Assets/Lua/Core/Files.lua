-- Loads what the bundles hold. Paths start in Assets/_Assets.
Files = {}

local REQUIRED = 1

-- The loading manager's error code. In a test build and on a test server it gives up without asking the player.
Files.LOAD_FAILED = 71001

-- The kind is "GameObject", "Sprite", "Texture2D", "AudioClip" or "Other". The loading manager downloads what is
-- missing and has the player asked when that fails, so the callback always gets its asset.
function Files.Load(path, kind, done)
    OrviaLoading.loading:AddLoadingFilesNum(1)
    OrviaLoading.LoadFileAsync("Assets/_Assets/" .. path, kind, REQUIRED, function(asset)
        OrviaLoading.loading:AddLoadingFilesFin()
        if asset then return done(asset) end
        Popup.NoNetwork(Files.LOAD_FAILED, function() Files.Load(path, kind, done) end)
    end)
end

-- Makes a copy of a template under the scene's object of that name.
function Files.Spawn(path, parentName, done)
    Files.Load(path .. ".prefab", "GameObject", function(template)
        done(Ludo.GameObject.Instantiate(template, Ludo.GameObject.Find(parentName).Transform))
    end)
end

-- Lets go of every loaded file whose path begins so. A bundle goes with the last file that needed it.
function Files.Release(path)
    AssetManager.OrviaUnload("Assets/_Assets/" .. path, nil, false)
end
